/*
 * Plays the sale of a finished house in a headless game, from the buyer's arrival to the sold
 * state read back after a restart. ReadyHouse writes the house file and then starts the game on
 * it, WaitForBuyer steps frames until a buyer stands waiting, and Talk opens the conversation with
 * that buyer. The tests then press buttons or call the hub, let game time run, and check panels,
 * cash and stored data. Handler, Spawner and Chat go through static instances, so a GameHost must
 * exist before they are used.
 */
using Plinthwick.Game.Services;

namespace Plinthwick.Game.Tests.Houses;

/// <summary>Buyers at a finished house, the conversation in the chat panel, the offer, selling and refusing.</summary>
public sealed class HouseSaleTests
{
    /// <summary>
    /// Read afresh at each use, so after game.Restart() it gives the handler of the restarted game,
    /// while a house kept in a local still belongs to the run before.
    /// </summary>
    private static HouseHandler Handler => HouseHandler.Instance!;

    /// <summary>
    /// Starts a game whose house 0 is already built and celebrated, so buyers come without any
    /// building. The file must be written before the GameHost is made, because the game loads it at
    /// the start.
    /// </summary>
    private static GameHost ReadyHouse(float min = 0f, float max = 0f)
    {
        var dir = HouseFixture.NewDirectory();
        HouseFixture.Write(dir, 0, HouseFixture.Full(0), completed: true, celebrated: true);
        var game = new GameHost(prefs => prefs.SetInt("tutorial", 1), dataDirectory: dir);
        // With the default max of 0 the house keeps its own price bounds; a test that needs known
        // bounds passes both.
        if (max > 0f)
        {
            Handler.houses[0].min = min;
            Handler.houses[0].max = max;
        }
        return game;
    }

    private static CustomerController Spawner => Handler.houses[0].customerControllerRef!;

    /// <summary>Runs until buyer number <paramref name="n"/> (from 1) stands waiting at the house.</summary>
    private static void WaitForBuyer(GameHost game, int n = 1)
    {
        // Counts game time in fixed steps, so the limit is 60 simulated seconds whatever the speed
        // of the machine. The check comes before the frame, so a buyer already waiting costs no
        // time. A waited above zero shows that the buyer has begun to wait, not merely been made.
        for (var t = 0f; t < 60f; t += GameHost.Step)
        {
            if (Spawner.buyersMade >= n && Spawner.customer is not null && Spawner.waited > 0f) return;
            game.Frame();
        }
        Assert.Fail("no buyer came to wait at the house");
    }

    private static DialogManager Chat => DialogManager.Instance!;

    /// <summary>
    /// Buyers are counted from 1 over the whole run, so a test that refuses some must pass the next
    /// number, or the wait could be met by an earlier count.
    /// </summary>
    private static void Talk(GameHost game, int n = 1)
    {
        WaitForBuyer(game, n);
        game.Hub.TalkTo(Spawner.custHandler!);
        game.Frame();
    }

    /// <summary>
    /// Gives the bubble names in child order, so comparing the list checks who speaks and in which
    /// order.
    /// </summary>
    private static List<string> Bubbles()
    {
        var list = new List<string>();
        foreach (var b in Chat.chatRoomPanel.Content.Children) list.Add(b.Name);
        return list;
    }

    /// <summary>
    /// The waits follow the pace of the chat: one bubble at about 0.3 seconds, the three opening
    /// ones 1.5 seconds later. Next then brings the count from 3 to 5 and Bargain from 5 to 8, and
    /// only after that are Sell and Refuse checked as shown.
    /// </summary>
    [Fact]
    public void A_buyer_waits_and_the_opening_lines_alternate_dealer_and_buyer_then_Next_and_Bargain_show()
    {
        using var game = ReadyHouse();
        Talk(game);
        Assert.True(game.Hub.dealerCustomerConversationPanel!.Active);
        // The house camera takes over a tenth of a second after the walking view is asked for.
        Assert.False(Handler.houses[0].houseSellingVirtualCam3!.Enabled);
        game.Run(0.12f);
        Assert.True(Handler.houses[0].houseSellingVirtualCam3!.Enabled);
        Assert.False(game.Hub.headBobRef!.Enabled);
        Assert.False(game.Hub.detectorIMG.Active);
        // The dialogue holds its three opening lines from the beginning, while their bubbles
        // appear one at a time.
        Assert.Equal(3, Chat.dialogue!.Lines.Count);
        game.Run(0.18f);
        Assert.Single(Bubbles());
        Assert.False(Chat.nextButton.Active);
        game.Run(1.5f);
        Assert.Equal(["dealerBubble", "buyerBubble", "dealerBubble"], Bubbles());
        Assert.True(Chat.nextButton.Active);
        Assert.True(Chat.bargainBtn.Active);
        Assert.False(Chat.sellBtn.Active);

        // Next: only the follow-up lines past the opening count (indices 4 and 5 of six).
        Assert.True(game.Driver.Press("nextBtn"));
        game.Run(1.5f);
        Assert.Equal(5, Bubbles().Count);
        Assert.False(Chat.nextButton.Active);
        Assert.True(game.Driver.Press("bargainBtn"));
        game.Run(2f);
        Assert.Equal(8, Bubbles().Count);
        Assert.True(Chat.sellBtn.Active);
        Assert.True(Chat.refuseBtn.Active);
    }

    /// <summary>
    /// Goes through the opening, Next and Bargain first, so that the texts of all three stages are
    /// there to be read.
    /// </summary>
    [Fact]
    public void Amounts_in_the_chat_read_as_money_not_as_raw_float_digits()
    {
        using var game = ReadyHouse();
        Talk(game);
        game.Run(1.8f);
        Assert.True(game.Driver.Press("nextBtn"));
        game.Run(1.5f);
        Assert.True(game.Driver.Press("bargainBtn"));
        game.Run(2f);
        var texts = new List<string> { Chat.marketPrice.Text, Chat.costIncurred.Text, Chat.demand.Text };
        foreach (var b in Chat.chatRoomPanel.Content.Children)
            foreach (var part in b.Children)
                if (part is Plinthwick.Engine.UI.Label { Name: "bubbleMessage" } l) texts.Add(l.Text);
        // The search also takes in a full stop or comma that ends a sentence, so it is trimmed
        // before the match: "$149." is checked as "$149". An amount such as "$12.3456" fails,
        // since cents must be two digits.
        foreach (var text in texts)
            foreach (System.Text.RegularExpressions.Match m in System.Text.RegularExpressions.Regex.Matches(text, @"\$[0-9.,]+"))
                Assert.Matches(@"^\$[0-9,]+(\.[0-9]{2})?$", m.Value.TrimEnd('.', ','));
        // A text without an amount passes the loop unchecked, so this makes sure the demand does
        // show one.
        Assert.StartsWith("$", Chat.demand.Text);
    }

    /// <summary>
    /// Both the cost and the offer are drawn, so 40 buyers are tried. With bounds of 100 and 200, a
    /// cost of 150 allows offers from 100 to 150, both ends included.
    /// </summary>
    [Fact]
    public void Every_offer_lies_between_the_lower_bound_and_the_cost_drawn()
    {
        using var game = ReadyHouse(100f, 200f);
        var house = Handler.houses[0];
        for (var i = 0; i < 40; i++)
        {
            Talk(game, i + 1);
            Assert.InRange(house.customerDemand, 100f, Chat.houseCost);
            Assert.InRange(Chat.houseCost, 100f, 200f);
            // Refusing frees the house for the next buyer, which the following Talk waits for by
            // number.
            game.Hub.refuse();
            game.Run(0.1f);
        }
    }

    [Fact]
    public void Two_granted_videos_quadruple_the_offer_and_a_sale_pays_its_whole_dollars_and_stays_sold()
    {
        using var game = ReadyHouse();
        var house = Handler.houses[0];
        Talk(game);
        game.Run(2f);
        game.Hub.bargain();
        game.Run(2f);
        // Set before the first press of the offer button, which the test expects to start a video.
        GetRemoteData.Instance!.adsRunOrNot = true;
        var sponsor = AdManager.Instance!.GameObject.GetComponent<SponsorVideoProvider>()!;
        sponsor.ClipSeconds = 0.5f;
        var offer = house.customerDemand;
        for (var i = 0; i < 2; i++)
        {
            // Each video needs its loading time before the button can be pressed again, and then
            // its clip must run to the end to earn the reward. Two rewards double the offer twice:
            // an offer of 100 becomes 200, then 400.
            game.Run(sponsor.LoadSeconds + 0.1f);
            Assert.True(game.Driver.Press("doubleOfferBtn"));
            game.Run(sponsor.ClipSeconds + 0.5f);
        }
        // Closed early: no reward, the offer stays.
        game.Run(sponsor.LoadSeconds + 0.1f);
        Assert.True(game.Driver.Press("doubleOfferBtn"));
        sponsor.CloseEarly();
        game.Run(0.5f);
        Assert.Equal(offer * 4f, house.customerDemand, 2);
        Assert.Equal(" $" + DialogManager.Rounded(offer * 4f), Chat.customerTxtOffer.Text);

        // A value just under a whole dollar tells cutting off from rounding: the sale pays 149
        // dollars, 14900 cents, although the offer text would round the same value to $150.
        house.customerDemand = 149.99f;
        var cash = game.Hub.CashCents;
        Assert.True(game.Driver.Press("sellBtn"));
        game.Frame();
        Assert.Equal(cash + 14900, game.Hub.CashCents);
        // Read from the file one frame after the press, so the sale must be stored at once and not
        // only on leaving the game.
        Assert.True(HouseFixture.Read(game.DataDirectory, 0).isHouseSold);
        Assert.True(house.sold.ActiveSelf);
        Assert.False(game.Hub.dealerCustomerConversationPanel!.Active);
        // The cheer over the sign: "SOLD!" at once, the amount a moment later, all of it gone by itself.
        Assert.True(house.soldToast!.ActiveSelf);
        Assert.False(house.soldToastAmount!.GameObject.ActiveSelf);
        game.Run(1f);
        Assert.Equal("+$149", house.soldToastAmount.Text);
        Assert.True(house.soldToastAmount.GameObject.ActiveSelf);
        game.Run(4.5f);
        Assert.False(house.soldToast.ActiveSelf);
        game.Run(30f);
        Assert.Null(Spawner.customer);

        // From here the houses are fetched through Handler again, because the local house belongs
        // to the run that ended. The sold house gets no new buyer and the next house becomes the
        // one on site.
        game.Restart();
        game.Run(5f);
        Assert.True(Handler.houses[0].houseData.isHouseSold);
        Assert.True(Handler.houses[0].sold.ActiveSelf);
        Assert.Null(Handler.houses[0].customerControllerRef!.customer);
        Assert.Same(Handler.houses[1], Handler.onSite);
    }

    /// <summary>
    /// Each refusal must also give back the walking view, seen in the detector image and the head
    /// bob. The fourth buyer's waiting time is noted before the talk and must be the same after ten
    /// seconds of it.
    /// </summary>
    [Fact]
    public void Three_refusals_bring_a_fourth_buyer_whose_wait_does_not_count_the_talk()
    {
        using var game = ReadyHouse();
        for (var i = 0; i < 3; i++)
        {
            Talk(game, i + 1);
            game.Hub.refuse();
            game.Run(0.2f);
            Assert.True(game.Hub.detectorIMG.Active);
            Assert.True(game.Hub.headBobRef!.Enabled);
        }
        WaitForBuyer(game, 4);
        Assert.Equal(4, Spawner.buyersMade);
        var before = Spawner.waited;
        game.Hub.TalkTo(Spawner.custHandler!);
        game.Run(10f);
        Assert.True(Spawner.isPaused, $"buyers {Spawner.buyersMade}, waited {Spawner.waited}, before {before}");
        Assert.Equal(before, Spawner.waited, 3);
    }

    /// <summary>
    /// Needs no game, as Rounded is static. The halves 12.5 and 13.5 go to the even neighbours 12
    /// and 14, so neither always-up nor always-down rounding would pass both.
    /// </summary>
    [Theory]
    [InlineData(12.5f, " $12")]
    [InlineData(13.5f, " $14")]
    [InlineData(149.99f, " $150")]
    public void The_offer_text_rounds_halves_to_even(float offer, string shown)
    {
        Assert.Equal(shown, " $" + DialogManager.Rounded(offer));
    }

    [Fact]
    public void A_buyer_not_talked_to_leaves_after_five_minutes_and_the_next_one_comes()
    {
        using var game = ReadyHouse();
        WaitForBuyer(game);
        var first = Spawner.customer;
        // Five minutes are 300 seconds; the extra five let the leaving begin. The loop below then
        // runs on while the first buyer is still there or the place is empty, for at most 60
        // seconds more.
        game.Run(305f);
        for (var t = 0f; t < 60f && (Spawner.customer == first || Spawner.customer is null); t += GameHost.Step) game.Frame();
        Assert.NotSame(first, Spawner.customer);
        Assert.True(first!.IsDestroyed);
    }

    /// <summary>
    /// Both ways of finding the buyer must end the hint: only looking at the buyer, or talking. The
    /// stored step is 3 while the arrow leads and 1 once the buyer is found.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_first_celebration_the_arrow_leads_to_the_sale_sign_until_the_buyer_is_found(bool lookOnly)
    {
        var dir = HouseFixture.NewDirectory();
        // The house starts unfinished and uncelebrated, close enough to done that the single
        // addPlank below brings on the celebration. ReadyHouse would not do, since its house is
        // already celebrated.
        HouseFixture.Write(dir, 0, [10, 10, 10, 9]);
        using var game = new GameHost(prefs => prefs.SetInt("tutorial", 1), dataDirectory: dir);
        Handler.houses[0].addPlank();
        game.Run(6f);
        var pointer = TutorialHandler.Instance!.arrowIndicationRef!;
        Assert.Equal(3, game.Prefs.GetInt(StoredKeys.HouseSelTut));
        Assert.True(pointer.GameObject.ActiveSelf);
        Assert.Same(Handler.houses[0].signBoardObj.Transform, pointer.destination);
        var hand = TutorialHandler.Instance.content.hands[TutorialContent.Hand3];
        Assert.True(hand.Active);
        if (lookOnly)
        {
            WaitForBuyer(game);
            var buyer = Spawner.customer!;
            // Stands 2.2 units from the buyer along Z, with Y set to 0 so the player stays at
            // ground height whatever the height of the target.
            game.Driver.Goto((buyer.Transform.Position + new System.Numerics.Vector3(0f, 0f, -2.2f)) with { Y = 0f });
            game.Frame();
            Assert.True(game.Driver.AimAt(buyer));
            game.Frame();
            game.Frame();
        }
        else Talk(game);
        Assert.False(pointer.GameObject.ActiveSelf);
        Assert.False(hand.Active);
        Assert.Equal(1, game.Prefs.GetInt(StoredKeys.HouseSelTut));
    }

    /// <summary>
    /// The cases with the day still running prove that the aim and tap work, so a closed panel in
    /// the other cases is due to the day's end.
    /// </summary>
    [Theory]
    [InlineData("buyer", false)]
    [InlineData("buyer", true)]
    [InlineData("tag", false)]
    [InlineData("tag", true)]
    public void Buyers_and_house_price_tags_answer_taps_only_until_the_day_ends(string target, bool dayOver)
    {
        using var game = ReadyHouse();
        WaitForBuyer(game);
        if (dayOver)
        {
            // Cuts the day to 0.05 seconds, so it ends within the next 0.1. This is done after the
            // buyer has come, so that there is still somebody to tap.
            game.Hub.gameTimerRef!.timestart = 0.05f;
            game.Run(0.1f);
            Assert.True(game.Hub.gameTimerRef.timeUp);
        }
        var house = Handler.houses[0];
        var aimed = target == "buyer" ? Spawner.customer! : house.priceBoardCollider!.GameObject;
        game.Driver.Goto((aimed.Transform.Position + new System.Numerics.Vector3(0f, 0f, -2.2f)) with { Y = 0f });
        game.Frame();
        Assert.True(game.Driver.AimAt(aimed));
        game.Frame();
        game.TapAtCrosshair();
        // The talk button is a second way in; it must be as dead as the tap.
        if (target == "buyer") Spawner.custHandler!.talkClick();
        game.Run(0.3f);
        var opened = target == "buyer" ? game.Hub.dealerCustomerConversationPanel!.Active : game.Driver.Shown(PriceSetHandler.PanelName) == true;
        Assert.Equal(!dayOver, opened);
    }

    [Fact]
    public void The_price_chosen_for_a_house_tag_is_kept_across_a_restart()
    {
        using var game = ReadyHouse();
        var board = Handler.houses[0].priceBoardCollider!.GameObject;
        game.Driver.Goto((board.Transform.Position + new System.Numerics.Vector3(0f, 0f, -2.2f)) with { Y = 0f });
        game.Frame();
        Assert.True(game.Driver.AimAt(board));
        game.Frame();
        game.TapAtCrosshair();
        var panel = game.Hub.priceSetHandlerRef!;
        Assert.True(panel.IsOpen);
        Assert.Equal(Handler.houses[0].marketPrice, panel.itemPrice);
        // Takes the middle of the slider's range, rounded to cents so the tag can show it exactly:
        // a range of 1 to 2.333 gives 1.6665, which becomes 1.67.
        var chosen = MathF.Round((panel.min + panel.max) * 0.5f * 100f) / 100f;
        panel.sliderVal.Value = chosen;
        game.Frame();
        Assert.True(game.Driver.Press("priceSetBtn"));
        game.Frame();
        Assert.Equal(GameFormat.Money(chosen), Handler.houses[0].HomePriceTagRef.Text);

        game.Restart();
        game.Run(0.5f);
        var house = Handler.houses[0];
        Assert.Equal(GameFormat.Money(chosen), house.HomePriceTagRef.Text);
        // Opens the panel through the hub, as only the kept price matters here; the tap was tested
        // before the restart.
        game.Hub.openHousePriceTag(house.priceBoardCollider!.GameObject);
        Assert.Equal(chosen, game.Hub.priceSetHandlerRef!.itemPrice, 2);
    }
}
