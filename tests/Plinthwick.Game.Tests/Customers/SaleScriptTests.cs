using Plinthwick.Game.Tests.Scripting;

namespace Plinthwick.Game.Tests.Customers;

/// <summary>The play-test script of a store sale, run headless: stock a shelf, open the door, serve a card and a cash customer.</summary>
public sealed class SaleScriptTests
{

    // The tutorial's first steps stock a shelf from the starter box; then the tutorial is marked done and the game
    // restarted, so the store trades normally. With seed 1 the first shopper pays by card and the second by cash.
    private const string Script = """
        wait 1
        button left down
        wait 5.1
        mouse 4 0
        button left up
        axis Vertical 0.9
        axis Vertical 0
        goto 11 0 10.6
        aim StarterBox
        tap
        wait 1.5
        goto 9.64 0 -2.6
        aim Shelf1
        wait 0.3
        press placeBtn
        press placeBtn
        press placeBtn
        press placeBtn
        press placeBtn
        press placeBtn
        press placeBtn
        press placeBtn
        goto 13 0 4.4
        aim TrashBin
        wait 0.3
        tap
        wait 1.2
        pref tutorial 1 int
        restart
        wait 0.5
        goto 14.45 0 4.6
        tap DoorSignLeft
        wait 1
        expect text doorTxt = SHOP OPEN
        wait 30
        goto 22.4 0 0.1
        tap CashCounter
        wait 1.5
        expect shown leaveCheckoutBtn = true
        expect text TotalText = $0.00
        tap CounterItem
        wait 1
        expect text TotalText = $10.65
        tap tag:Card
        wait 2.5
        press cardAutoFillBtn
        press cardOkBtn
        wait 1
        expect cash = $110.65
        expect bar = 0.15
        wait 25
        tap CounterItem
        wait 1
        tap tag:Cash
        wait 1
        press cashAutoFillBtn
        press cashOkBtn
        wait 3
        expect cash = $121.30
        expect bar = 0.30
        press leaveCheckoutBtn
        wait 1
        expect shown leaveCheckoutBtn = false
        """;

    [Fact]
    public void A_card_sale_and_a_cash_sale_are_served_at_the_counter()
    {
        using var play = new HeadlessPlay(Script, seed: 1);
        play.PlayToEnd(8000);
    }
}
