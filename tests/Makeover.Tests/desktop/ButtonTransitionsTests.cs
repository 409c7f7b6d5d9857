using Makeover.Desktop.Window;
using Xunit;

namespace Makeover.Tests.Desktop;

public sealed class ButtonTransitionsTests
{
    /// <summary>Presses ('D') and releases ('U') as they came, and what each frame hands on, frames split by '|'.</summary>
    [Theory]
    [InlineData("DU", "DU")] // a tap inside one frame
    [InlineData("D", "D")]
    [InlineData("DUDU", "DU|DU")] // a double tap: the second waits a frame
    [InlineData("DUD", "DU|D")]
    [InlineData("DDDU", "DU")] // a look once a frame repeats the state
    [InlineData("UUU", "")]
    public void EachFrameTakesAPressAReleaseOrATapAndTheRestWaitsInOrder(string events, string frames)
    {
        var transitions = new ButtonTransitions();
        foreach (char e in events) transitions.Add(e == 'D');
        Assert.Equal(frames, Drain(transitions));
    }

    [Fact]
    public void TheFirstTapsAllocateNothing()
    {
        var transitions = new ButtonTransitions();
        var frame = new List<bool>(4);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 4; i++) transitions.Add(i % 2 == 0);
        transitions.TakeFrame(frame);
        transitions.TakeFrame(frame);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new[] { true, false }, frame);
    }

    [Fact]
    public void AReleaseAndANewPressInOneFrameArePartedSoTheFirstPressEnds()
    {
        var transitions = new ButtonTransitions();
        transitions.Add(true);
        Assert.Equal("D", Drain(transitions));
        transitions.Add(false);
        transitions.Add(true);
        Assert.Equal("U|D", Drain(transitions));
        Assert.True(transitions.Down);
    }

    [Fact]
    public void WhatWaitedWhileThePlayWasPausedIsDropped()
    {
        var transitions = new ButtonTransitions();
        transitions.Add(true);
        transitions.Add(false);
        transitions.Clear();
        Assert.Equal("", Drain(transitions));
        Assert.False(transitions.Down);
    }

    private static string Drain(ButtonTransitions transitions)
    {
        var frames = new List<string>();
        var frame = new List<bool>();
        for (int i = 0; i < 10; i++)
        {
            transitions.TakeFrame(frame);
            if (frame.Count > 0) frames.Add(string.Concat(frame.Select(d => d ? 'D' : 'U')));
        }
        return string.Join('|', frames);
    }

    /// <summary>
    /// Frames split by '|': what the source heard ('D' press, 'U' release) before a ':', and what the
    /// window library saw ('p' a press, 'r' a release) after it; the result is what the game is given.
    /// </summary>
    [Theory]
    [InlineData(":p|:|:r", "D|U")] // a device only the library sees
    [InlineData("D:p|:|U:r", "D|U")] // both see it in the same frames
    [InlineData("D:|:p|:|U:|:r", "D|U")] // the library a frame late
    [InlineData(":p|D:|:r|U:", "D|U")] // the source a frame late
    [InlineData("DU:|:", "DU")] // a tap only the source hears
    [InlineData("D:p|:|:|:|:|U:|:r", "D|U")]
    public void APressOnlyTheWindowLibrarySawIsAddedAndOneBothSawIsGivenOnce(string frames, string expected)
    {
        var witness = new ButtonWitness();
        var transitions = new ButtonTransitions();
        var given = new List<string>();
        var frame = new List<bool>();
        foreach (var part in frames.Split('|'))
        {
            var (source, library) = (part.Split(':')[0], part.Split(':')[1]);
            witness.Frame(source.Select(c => c == 'D').ToList(), library.Contains('p'), library.Contains('r'), transitions);
            transitions.TakeFrame(frame);
            if (frame.Count > 0) given.Add(string.Concat(frame.Select(d => d ? 'D' : 'U')));
        }
        Assert.Equal(expected, string.Join('|', given));
    }
}
