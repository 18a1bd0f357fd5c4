/*
 * Drives a mixing panel through MixerBench, clicking its buttons and then reading the panel's
 * fields, the selection list and the stored hint count. Each test sets the wanted colour first,
 * because a pair is judged against it, and the bench runs a frame after each click so the result
 * can be read. A match locks the colour buttons, so onAllColorButtons plus half a second of
 * running serves as the change to the next customer. The hint test also uses the running game's
 * static ad and remote-data instances. The closing theory needs no game and checks only the text
 * of ColorMath.Info.
 */
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Services;
using Plinthwick.Game.Tests.Customers;

namespace Plinthwick.Game.Tests.Paint;

/// <summary>Mixing two of the eight colours on the panel, the match, and the hint stock with its video.</summary>
public sealed class ColorMixerTests
{
    // Button indices of the game's panel.
    private const int Red = 0, Yellow = 1, Blue = 2, White = 3, Black = 5, Cyan = 7;

    [Fact]
    public void Tapping_twice_deselects_and_a_third_colour_replaces_the_oldest_and_is_compared_again()
    {
        using var bench = new MixerBench();
        bench.Want(MixerBench.LightBlue);
        // The second tap on the same button undoes the first, so this leaves an empty selection
        // and not a red and red pair.
        bench.Tap(Red, Red);
        Assert.Empty(bench.Selected());
        Assert.False(bench.Marked(Red));

        // Red (1, 0, 0) and yellow (1, 1, 0) average channel by channel to (1, 0.5, 0). That is a
        // complete mix but not the wanted light blue, so the result is shown while Start stays
        // hidden.
        bench.Tap(Red, Yellow);
        var m = bench.Mixer;
        Assert.Equal(ColorMixer.NotMatched, m.matchOrNotTxt!.Text);
        Assert.Equal(Color.Red, m.matchOrNotTxt.Color);
        Assert.Equal(MixerBench.Orange, m.resultColor!.Color);
        Assert.Equal(MixerBench.Orange, m.imageTemp3!.Color);
        Assert.False(bench.Start.Active);

        // Red is the older of the two, so it drops out and loses its mark. Yellow (1, 1, 0) with
        // blue (0, 0, 1) averages to 0.5 in each channel, the bench's grey, which is still no
        // match.
        bench.Tap(Blue);
        Assert.Equal(["yellowColorBtn", "blueColorBtn"], bench.Selected());
        Assert.False(bench.Marked(Red));
        Assert.Equal(MixerBench.Grey, m.resultColor.Color);

        // Now yellow is the older one and goes. Blue with white gives (0.5, 0.5, 1), the wanted
        // colour, so Start appears and the hint and colour buttons lock.
        bench.Tap(White);
        Assert.Equal(ColorMixer.Matched, m.matchOrNotTxt.Text);
        Assert.Equal(Color.Green, m.matchOrNotTxt.Color);
        Assert.True(m.isColorMatched);
        Assert.True(bench.Start.Active && bench.Start.Interactable);
        Assert.False(bench.Hint.Interactable);
        Assert.All(m.colorButtons, b => Assert.False(b.Interactable));
        Assert.Equal(MixerBench.LightBlue, m.imageTemp3.Color);
        // Wanted and mix side by side, by their numbers.
        Assert.Equal("RGB: (128, 128, 255)\nHEX: #8080FF", m.requireInfoTxt!.Text);
        Assert.Equal(m.requireInfoTxt.Text, m.mixInfoTxt!.Text);
        Assert.Equal("Blue + White", m.mixNamesTxt!.Text);

        // Matched: further taps change nothing until the reset for the next customer.
        m.isColorMatched = true;
        // The handler is called directly because the colour buttons are no longer interactable;
        // this tries its own refusal after a match and not just the button's lock.
        m.onClickColor(m.colorButtons[Red]);
        Assert.Equal(["blueColorBtn", "whiteColorBtn"], bench.Selected());
        m.onAllColorButtons();
        // The reset is read only after half a second of frames, so that any part of it spread over
        // time has ended.
        bench.Game.Run(0.5f);
        Assert.Empty(bench.Selected());
        Assert.False(m.isColorMatched);
        Assert.Equal("", m.matchOrNotTxt.Text);
        Assert.Equal(Color.White, m.resultColor.Color);
        Assert.True(bench.Hint.Interactable);
        Assert.False(m.hintPanelOn!.Active);
        Assert.All(m.colorButtons, b => Assert.True(b.Interactable));
        // The same pair as before in the opposite order: which colour is tapped first must not
        // affect the match.
        bench.Tap(White, Blue);
        Assert.Equal(ColorMixer.Matched, m.matchOrNotTxt.Text);
    }

    [Fact]
    public void A_button_whose_name_carries_no_colour_word_mixes_as_white_whatever_its_picture()
    {
        var json = """
            { "buttons": [
              { "name": "mysteryBtn", "label": "Mystery", "rgb": [1, 0, 0] },
              { "name": "blackBtn", "label": "Black", "rgb": [0, 0, 0] },
              { "name": "redBtn", "label": "Red", "rgb": [1, 0, 0] } ],
              "setColors": [] }
            """;
        using var bench = new MixerBench(colours: PaintColorCatalogue.Parse(json, new Log()));
        bench.Want(MixerBench.Grey);
        // These indices follow the JSON above and not the constants of the class: 2 is red and 1
        // is black, which mix to (0.5, 0, 0) and miss the wanted grey.
        bench.Tap(2, 1);
        Assert.Equal(ColorMixer.NotMatched, bench.Mixer.matchOrNotTxt!.Text);
        // The mystery button replaces red, the oldest, and is mixed with black. Counted as white
        // it gives 0.5 in each channel, a match; had its red picture been used, the mix would be
        // (0.5, 0, 0) again and fail.
        bench.Tap(0);
        Assert.Equal(ColorMixer.Matched, bench.Mixer.matchOrNotTxt.Text);
        // The pop-up still shows the button's own picture.
        Assert.Equal(new Color(1f, 0f, 0f), bench.Mixer.imageTemp2!.Color);
    }

    [Fact]
    public void Three_hints_leave_none_and_switch_to_the_video_offer_and_a_granted_video_makes_five()
    {
        using var bench = new MixerBench(p => p.SetInt(StoredKeys.HintClickCounts, 3));
        var m = bench.Mixer;
        Assert.Equal("3", m.hintCountTxt!.Text);
        // The loop variable is the stock expected after each press: 2, 1, then 0. The last pass
        // leaves before the reset, so the third hint's match is still standing when the video part
        // begins.
        for (var left = 2; left >= 0; left--)
        {
            bench.Want(MixerBench.Grey);
            Assert.True(bench.PressHint());
            Assert.Equal(left, bench.Stock);
            Assert.Equal(left.ToString(GameFormat.Culture), m.hintCountTxt.Text);
            Assert.Equal(ColorMixer.Matched, m.matchOrNotTxt!.Text);
            Assert.True(bench.Start.Active && bench.Start.Interactable);
            Assert.Equal(MixerBench.Grey, m.resultColor!.Color);
            // The first pair of the table that makes grey: red and cyan (before white + black and yellow + blue).
            Assert.Equal(["redColorBtn", "cyanColorBtn"], bench.Selected());
            // A hint reports a match without setting isColorMatched, whereas a match made by
            // tapping sets it. The locked colour buttons are therefore checked separately.
            Assert.False(m.isColorMatched);
            Assert.All(m.colorButtons, b => Assert.False(b.Interactable));
            // With more hints left the button rests until the next customer; with the last one it offers the video.
            Assert.Equal(left == 0, bench.Hint.Interactable);
            Assert.Equal(left > 0, m.countObjOn!.Active);
            Assert.Equal(left == 0, m.watchObjOn!.Active);
            if (left == 0) break;
            m.onAllColorButtons();
            bench.Game.Run(0.5f);
        }

        // Videos off: the offer does nothing.
        GetRemoteData.Instance!.adsRunOrNot = false;
        bench.PressHint();
        Assert.Equal(0, bench.Stock);
        Assert.DoesNotContain(ColorMixer.HintPlacement, bench.Game.VideosShown());

        // Closed early: nothing; watched to the end: five, and the button hints again.
        var sponsor = AdManager.Instance!.GameObject.GetComponent<SponsorVideoProvider>()!;
        GetRemoteData.Instance.adsRunOrNot = true;
        sponsor.ClipSeconds = 0.5f;
        // A clip needs its loading time before it can be offered; the extra tenth of a second
        // keeps the press clear of that boundary.
        bench.Game.Run(sponsor.LoadSeconds + 0.1f);
        bench.PressHint();
        sponsor.CloseEarly();
        // Runs past the clip's full length after closing it, so a reward arriving late would show
        // up in the stock.
        bench.Game.Run(sponsor.ClipSeconds + 0.5f);
        Assert.Equal(0, bench.Stock);
        // Loading time is allowed again before the next press, which this time plays the clip to
        // its end.
        bench.Game.Run(sponsor.LoadSeconds + 0.1f);
        bench.PressHint();
        bench.Game.Run(sponsor.ClipSeconds + 0.5f);
        Assert.Contains(ColorMixer.HintPlacement, bench.Game.VideosShown());
        Assert.Equal(5, bench.Stock);
        Assert.Equal("5", m.hintCountTxt.Text);
        Assert.True(m.countObjOn!.Active);
        Assert.False(m.watchObjOn!.Active);
        // The last hint's match still shows: a hint now would only spend one, so it waits for the next customer.
        Assert.False(bench.Hint.Interactable);
        m.onAllColorButtons();
        bench.Game.Run(0.5f);
        bench.Want(MixerBench.LightBlue);
        bench.PressHint();
        // The granted five less this hint leaves four, which shows that the button spends stock
        // again and no longer offers a video.
        Assert.Equal(4, bench.Stock);
        Assert.Equal(["blueColorBtn", "whiteColorBtn"], bench.Selected());
    }

    [Fact]
    public void A_hint_for_a_colour_no_pair_makes_still_offers_start_with_nothing_marked()
    {
        using var bench = new MixerBench(p => p.SetInt(StoredKeys.HintClickCounts, 1));
        var odd = new Color(0.1f, 0.2f, 0.3f);
        bench.Want(odd);
        bench.PressHint();
        Assert.Empty(bench.Selected());
        Assert.Equal(ColorMixer.Matched, bench.Mixer.matchOrNotTxt!.Text);
        // With no pair to mix, the result swatch still shows the wanted colour itself, so the
        // customer can be served.
        Assert.Equal(odd, bench.Mixer.resultColor!.Color);
        Assert.True(bench.Start.Active);
        Assert.All(Enumerable.Range(0, 8), i => Assert.False(bench.Marked(i)));
        // The last hint: none left, and the button offers the video at once.
        Assert.Equal(0, bench.Stock);
        Assert.True(bench.Hint.Interactable);
        Assert.True(bench.Mixer.watchObjOn!.Active);
    }

    [Fact]
    public void In_the_tour_the_hand_sweeps_then_only_the_pointed_buttons_take_a_tap_and_the_last_matching_pair_is_pointed()
    {
        // The callback runs after the bench has stored 1 for the same key, so this 0 wins and the
        // tour is still to be played.
        using var bench = new MixerBench(p => p.SetInt(StoredKeys.PaintShopTutorial, 0));
        var m = bench.Mixer;
        bench.Want(MixerBench.Grey);
        m.disableAllColorButtons(false);
        m.startHandAnim();
        Assert.True(m.handAnim!.Active);
        Assert.False(bench.Hint.Interactable);
        // The pointed pair is read only after these 3.3 seconds, when the sweep has ended and the
        // hand has settled on its buttons.
        bench.Game.Run(3.3f);
        // Grey is made by three table pairs; the hand takes the last: yellow and blue.
        Assert.Equal("yellowColorBtn", m.tutColor1!.Name);
        Assert.Equal("blueColorBtn", m.tutColor2!.Name);
        Assert.False(m.seeResultBtn!.Interactable);
        // Blue belongs to the pointed pair but is refused here too, because yellow has to come
        // first. The tour fixes the order as well as the colours.
        bench.Tap(Red, Blue, Cyan, White, Black);
        Assert.Empty(bench.Selected());
        bench.Tap(Yellow);
        Assert.Equal(["yellowColorBtn"], bench.Selected());
        // Outside the tour a second tap on yellow would deselect it; here it must stay selected,
        // or the hand would be pointing past a missing colour.
        bench.Tap(Red, Yellow);
        Assert.Equal(["yellowColorBtn"], bench.Selected());
        bench.Tap(Blue);
        Assert.Equal(ColorMixer.Matched, m.matchOrNotTxt!.Text);
        Assert.False(m.handAnim.Active);
    }

    /// <summary>
    /// Each channel is multiplied by 255 and rounded: 0.5 gives 127.5 and becomes 128, while 2.5
    /// becomes 2. In the last row 0.0588235 comes to about 15, which shows that the hex text keeps
    /// its leading zero as 0F.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f, "RGB: (255, 128, 0)\nHEX: #FF8000")]
    [InlineData(0f, 0f, 0f, "RGB: (0, 0, 0)\nHEX: #000000")]
    // Halves go to the even byte.
    [InlineData(126.5f / 255f, 2.5f / 255f, 254.5f / 255f, "RGB: (126, 2, 254)\nHEX: #7E02FE")]
    [InlineData(0.0588235f, 0.7f, 0.999f, "RGB: (15, 178, 255)\nHEX: #0FB2FF")]
    public void The_colour_info_reads_rgb_bytes_and_upper_case_hex(float r, float g, float b, string expected) =>
        Assert.Equal(expected, ColorMath.Info(new Color(r, g, b)));
}
