/*
 * Checks the parental gate that stands between a rate button and the store link. Most tests bring
 * a run to the title menu, tap RateUs to raise the gate, read the wanted keys from its Order and
 * tap them on the screen. InertSystemServices lists the links opened, so that list shows whether
 * the gate let the request through. Pass is internal so that other tests can get past a gate too.
 */
using Makeover.Game.App;
using Makeover.Platform.Engine;
using Xunit;

namespace Makeover.Tests.App;

public sealed class GateTests
{
    /// <summary>Taps the keys of the gate on the screen in the order it asks for.</summary>
    internal static void Pass(GameRun run)
    {
        // Order is fetched once, before the first tap; the gate object is gone after the last key,
        // so looking it up again then would throw.
        foreach (var key in Gate(run).Order) run.Tap(ShellTaps.GateKey(key));
    }

    private static ParentalGate Gate(GameRun run) => run.Get<ParentalGate>(ParentalGate.ObjectName);

    private static (GameRun Run, List<string> Opened) MenuWithGate()
    {
        var system = new InertSystemServices();
        var run = TitleRun.ToMenu(new EngineOptions { System = system });
        run.Tap("RateUs");
        return (run, system.OpenedLinks);
    }

    [Theory]
    // Taps name places in the gate's order (0 the first key asked for), "x" a key it does not ask for, "close" the close button.
    [InlineData("0 1 2", true)]
    [InlineData("0 0 1 2", true)] // a key already right does not count twice
    [InlineData("x", false)]
    [InlineData("0 1 x", false)]
    [InlineData("1", false)]
    [InlineData("close", false)]
    public void OnlyTheKeysInTheOrderWrittenOpenTheLinkAndAnythingElseLeavesThePlayerOnTheMenu(string taps, bool opens)
    {
        var (run, opened) = MenuWithGate();
        var order = Gate(run).Order;
        // The cases name keys by place, so the three must differ: with a repeated key, the case
        // "1" could tap the right first key.
        Assert.Equal(3, order.Distinct().Count());
        Assert.StartsWith("For a grown-up: tap ", Gate(run).Task);

        foreach (var tap in taps.Split(' '))
        {
            // With the order 3 1 7, "x" taps 2, the lowest key not asked for, and "1" taps key 1,
            // which is asked for second and so is wrong as a first tap.
            if (tap == "close") run.Tap(ShellTaps.GateClose);
            else run.Tap(ShellTaps.GateKey(tap == "x" ? Enumerable.Range(1, 9).First(k => !order.Contains(k)) : order[int.Parse(tap)]));
        }

        Assert.Equal(opens ? 1 : 0, opened.Count);
        Assert.Null(run.Engine.Find(ParentalGate.ObjectName));
        Assert.True(mainmenu.isOkExit);
        Assert.Equal(SceneNames.Title, run.Scene);
        // Play must work again, which shows the closed gate no longer holds the menu back.
        run.Tap("Play");
        Assert.Equal(SceneNames.Loading, run.Scene);
    }

    [Fact]
    public void WhileTheGateShowsTheMenuAndTheExitQuestionDoNotAnswerAndASecondAskIsIgnored()
    {
        var (run, opened) = MenuWithGate();
        var gate = Gate(run);
        run.Back();
        run.Tap("RateUs");
        Assert.Empty(opened);
        Assert.False(run.Find("ExitPopBg").ActiveSelf);
        bool secondRan = false;
        // A second ask neither replaces the gate nor queues up: the same object stays, and passing
        // it runs only the first request.
        ParentalGate.Ask(run.Engine, () => secondRan = true);
        Assert.Same(gate, Gate(run));
        Pass(run);
        Assert.Single(opened);
        Assert.False(secondRan);
        // The same key that did nothing under the gate now opens the exit question, so it was the
        // gate that held it back.
        run.Back();
        Assert.True(run.Find("ExitPopBg").ActiveSelf);
    }

    [Fact]
    public void TheAlbumsRateButtonAsksTheGateFirst()
    {
        var system = new InertSystemServices();
        var run = new GameRun(SceneNames.Selection, new EngineOptions { System = system });
        run.Step(2);
        run.Tap("RateBtn");
        Assert.Empty(system.OpenedLinks);
        Pass(run);
        Assert.Equal(new[] { mainmenu.StoreLinkPrefix + system.StoreIdentifier }, system.OpenedLinks);
    }

    [Fact]
    public void TheOrderComesFromTheSeedAndTheFrameSoAReplayMeetsTheSameGate()
    {
        IReadOnlyList<int> OrderWith(int seed)
        {
            var run = TitleRun.ToMenu(new EngineOptions { Seed = seed });
            run.Tap("RateUs");
            return Gate(run).Order.ToArray();
        }
        Assert.Equal(OrderWith(4), OrderWith(4));
        // Two seeds may happen to give the same order, so one differing seed among 5 to 14 is
        // enough.
        Assert.Contains(Enumerable.Range(5, 10), seed => !OrderWith(seed).SequenceEqual(OrderWith(4)));
    }
}
