/*
 * Checks the two-way map between physical keys and the game keys they stand for, first on
 * KeyBindings alone and then through InputState, which translates each physical event with its
 * Bindings. Bind takes the game key first and the physical key second; Translate goes from
 * physical to game, and PhysicalFor goes back. The last test covers reading key names back from
 * text.
 */
using Plinthwick.Engine.Input;

namespace Plinthwick.Engine.Tests;

/// <summary>Keyboard keys reaching the game through the player's bindings.</summary>
public sealed class KeyBindingsTests
{
    [Fact]
    public void A_moved_key_answers_on_its_new_key_only_and_a_key_let_go_of_stands_for_itself_again()
    {
        var b = new KeyBindings();
        // Physical H now gives E. Physical E gives nothing, and game key H has no physical key
        // left, so both of those lookups return None.
        b.Bind(Key.E, Key.H);
        Assert.Equal(Key.E, b.Translate(Key.H));
        Assert.Equal(Key.None, b.Translate(Key.E));
        Assert.Equal(Key.H, b.PhysicalFor(Key.E));
        Assert.Equal(Key.None, b.PhysicalFor(Key.H));

        b.Bind(Key.E, Key.J);
        Assert.Equal(Key.H, b.Translate(Key.H));
        Assert.Equal(Key.E, b.Translate(Key.J));

        b.Bind(Key.E, Key.E);
        Assert.Equal(Key.E, b.Translate(Key.E));
        Assert.Equal(Key.J, b.Translate(Key.J));
    }

    [Fact]
    public void Two_keys_swapped_one_after_the_other_end_up_swapped()
    {
        var b = new KeyBindings();
        // After this call physical Q gives E and physical E gives nothing; the second call hands
        // physical E to Q without disturbing the first.
        b.Bind(Key.E, Key.Q);
        b.Bind(Key.Q, Key.E);
        Assert.Equal(Key.Q, b.Translate(Key.E));
        Assert.Equal(Key.E, b.Translate(Key.Q));
        var version = b.Version;
        // Repeating a binding that already stands must not raise Version, so code comparing
        // versions sees no change.
        b.Bind(Key.Q, Key.E);
        Assert.Equal(version, b.Version);
    }

    [Fact]
    public void A_key_held_while_its_binding_changes_lets_go_of_what_it_pressed()
    {
        var input = new InputState();
        input.SetPhysicalKey(Key.E, true);
        Assert.True(input.GetKey(Key.E));
        input.Bindings.Bind(Key.E, Key.H);
        // Physical E no longer translates to E here, so the release has to be matched to what the
        // key pressed when it went down; translating it afresh would leave E held.
        input.SetPhysicalKey(Key.E, false);
        Assert.False(input.GetKey(Key.E));
        Assert.False(input.GetPhysicalKey(Key.E));
    }

    [Fact]
    public void While_listening_the_next_key_is_captured_and_does_not_reach_the_game()
    {
        var input = new InputState { ListeningForKey = true };
        input.SetPhysicalKey(Key.Escape, true);
        // The first key wins: K arrives while Escape is already captured and does not replace it.
        input.SetPhysicalKey(Key.K, true);
        Assert.Equal(Key.Escape, input.CapturedKey);
        Assert.False(input.GetKey(Key.Escape));
        Assert.False(input.GetKeyDown(Key.Escape));
        input.SetPhysicalKey(Key.Escape, false);
        Assert.False(input.GetKeyUp(Key.Escape));
        // Ending the listening clears the capture, so CapturedKey has to be read before this.
        input.ListeningForKey = false;
        Assert.Equal(Key.None, input.CapturedKey);
    }

    [Theory]
    [InlineData("E", true, Key.E)]
    [InlineData("Escape", true, Key.Escape)]
    [InlineData("F11", true, Key.F11)]
    [InlineData("e", false, Key.None)]
    [InlineData("5", false, Key.None)]
    [InlineData("None", false, Key.None)]
    [InlineData("", false, Key.None)]
    public void Stored_key_names_read_back_only_as_real_keys(string name, bool ok, Key key)
    {
        // The match is case-sensitive, and "5" is refused although enum parsing alone would accept
        // a number. On failure the out value is None.
        Assert.Equal(ok, KeyNames.TryParse(name, out var k));
        Assert.Equal(key, k);
    }
}
