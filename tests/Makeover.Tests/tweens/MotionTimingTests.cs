/*
 * Checks where a tweened object stands after a chosen amount of simulated time. A test starts a
 * motion on the fixture's Box, steps the engine by frames of fixed length, then compares position,
 * scale or rotation with a value worked out by hand; some also count the motions still running on
 * the Box. No real clock is involved, so a time is just a number of frames. Theories that cover
 * several kinds of motion go through Start and Read, which must agree on what each Kind means.
 */
using System.Numerics;
using Makeover.Platform.Tweens;
using Xunit;

namespace Makeover.Tests.Tweens;

public sealed class MotionTimingTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets its own engine and no
    /// motion carries over.
    /// </summary>
    private readonly TweenFixture _fixture = new();
    private MotionTweens Motion => _fixture.Engine.Motion;

    public static TheoryData<LoopMode, float, float, float> LoopTimes()
    {
        var rows = new (LoopMode Loop, float Seconds, float X)[]
        {
            (LoopMode.None, 0.5f, 0.5f), (LoopMode.None, 1.0f, 1.0f), (LoopMode.None, 1.7f, 1.0f),
            (LoopMode.Loop, 1.3f, 0.3f), (LoopMode.Loop, 2.7f, 0.7f),          // each pass starts again from 0
            (LoopMode.PingPong, 1.3f, 0.7f), (LoopMode.PingPong, 2.2f, 0.2f), // back, then out again
        };
        var data = new TheoryData<LoopMode, float, float, float>();
        // Every row runs at both frame lengths, as the result must not depend on the frame rate.
        // The times are whole numbers of frames in both: 1.3 s is 13 tenths or 78 sixtieths.
        foreach (var dt in new[] { TweenFixture.Tenth, TweenFixture.Sixtieth })
            foreach (var row in rows) data.Add(row.Loop, row.Seconds, row.X, dt);
        return data;
    }

    [Theory]
    [MemberData(nameof(LoopTimes))]
    public void LoopModesGiveTheirValueAtChosenTimes(LoopMode loop, float seconds, float expectedX, float dt)
    {
        Motion.MoveTo(_fixture.Box, new Motion { X = 1, Time = 1, Loop = loop });
        _fixture.Run(seconds, dt);
        Assert.Equal(expectedX, _fixture.Box.Position.X, 4);
    }

    /// <summary>
    /// QuadOut at half time gives 1 - 0.5 * 0.5 = 0.75. A time of 2.75 s puts the first landing of
    /// the bounce at exactly 1 s, so the sampled moments fall on whole tenths.
    /// </summary>
    [Theory]
    [InlineData(Curve.Linear, 1f, 0.5f, 0.5f)]
    [InlineData(Curve.QuadOut, 1f, 0.5f, 0.75f)]
    [InlineData(Curve.QuadOut, 1f, 1f, 1f)]
    [InlineData(Curve.ElasticOut, 1f, 1f, 1f)]
    [InlineData(Curve.BounceOut, 2.75f, 1f, 1f)]     // first landing
    [InlineData(Curve.BounceOut, 2.75f, 1.5f, 0.75f)] // top of the first bounce
    public void CurvesShapeTheWay(Curve curve, float time, float seconds, float expectedX)
    {
        Motion.MoveTo(_fixture.Box, new Motion { X = 1, Time = time, Curve = curve });
        _fixture.Run(seconds);
        Assert.Equal(expectedX, _fixture.Box.Position.X, 4);
    }

    [Fact]
    public void ElasticPopLandsExactlyOnItsDestination()
    {
        Motion.ScaleTo(_fixture.Box, new Motion { X = 0.6f, Y = 0.6f, Time = 0.3f, Curve = Curve.ElasticOut });
        _fixture.Run(0.3f, TweenFixture.Sixtieth);
        // Compared without tolerance after 18 frames: the last step has to leave the destination
        // itself, not a rounded curve value. Z was not named and stays 1.
        Assert.Equal(new Vector3(0.6f, 0.6f, 1), _fixture.Box.LocalScale);
        Assert.Equal(0, Motion.CountOn(_fixture.Box));
    }

    public enum Kind { Move, Scale, Rotate }

    [Theory]
    [InlineData(Kind.Rotate, null, null, 3f, 5f, 6, TweenFixture.Tenth)]          // 3° at 5°/s: 0.6 s
    [InlineData(Kind.Scale, 0.98f, null, null, 0.1f, 2, TweenFixture.Tenth)]      // 0.02 at 0.1/s: 0.2 s
    [InlineData(Kind.Move, 3f, 4f, null, 5f, 10, TweenFixture.Tenth)]             // straight-line distance 5 at 5/s: 1 s
    [InlineData(Kind.Move, null, -0.1f, null, 0.15f, 40, TweenFixture.Sixtieth)]  // 0.1 at 0.15/s: 2/3 s
    public void ASpeedGivesTheDuration(Kind kind, float? x, float? y, float? z, float speed, int frames, float dt)
    {
        // Time = 100 is a decoy. If it won over Speed, the motion would still be running after the
        // expected number of frames.
        Start(kind, new Motion { X = x, Y = y, Z = z, Speed = speed, Time = 100 });
        var before = Read(kind);
        // An axis left null must end where it was before the first frame, so its expected value
        // comes from that reading.
        Vector3 destination = new(x ?? before.X, y ?? before.Y, z ?? before.Z);
        for (int i = 1; i < frames; i++) _fixture.Engine.RunFrame(dt);
        // One frame short of the duration the motion must still be running, and the next frame
        // must end it. This pins the duration to a single frame: for the 1 s move, 9 frames are
        // too few and 10 are enough.
        Assert.Equal(1, Motion.CountOn(_fixture.Box));
        Assert.NotEqual(destination, Read(kind));
        _fixture.Engine.RunFrame(dt);
        Assert.Equal(0, Motion.CountOn(_fixture.Box));
        Assert.Equal(destination, Read(kind));
    }

    [Theory]
    [InlineData(0f, 2f)]   // no distance to go at 2 units a second
    [InlineData(4f, null)] // no time to take
    public void NoDistanceOrNoTimeCompletesOnTheFirstStep(float x, float? speed)
    {
        // Both rows come to a duration of zero, by 0 / 2 or by Time itself. Three frames run but
        // one call is expected, so completion must not repeat.
        Motion.MoveTo(_fixture.Box, new Motion { X = x, Time = 0, Speed = speed, OnComplete = "Landed" });
        _fixture.Run(0.3f);
        Assert.Equal(x, _fixture.Box.Position.X);
        Assert.Equal(new[] { "1:Landed" }, TweenFixture.CallsOn(_fixture.Box));
    }

    [Fact]
    public void APulseOnABigObjectSwingsBetweenItsScaleAndTheDestinationAndKeepsZ()
    {
        _fixture.Box.LocalScale = new Vector3(2, 2, 1);
        Motion.ScaleTo(_fixture.Box, new Motion { X = 2.05f, Y = 2.05f, Time = 0.5f, Curve = Curve.ElasticOut, Loop = LoopMode.PingPong });
        var ends = new List<Vector3>();
        for (int frame = 1; frame <= 20; frame++)
        {
            _fixture.Engine.RunFrame(TweenFixture.Tenth);
            Assert.Equal(1f, _fixture.Box.LocalScale.Z);
            // A pass lasts 0.5 s, which is 5 frames, so frames 5, 10, 15 and 20 are the turning
            // points: far, near, far, near.
            if (frame % 5 == 0) ends.Add(_fixture.Box.LocalScale);
        }
        var far = new Vector3(2.05f, 2.05f, 1);
        var near = new Vector3(2, 2, 1);
        Assert.Collection(ends, v => Near(far, v), v => Near(near, v), v => Near(far, v), v => Near(near, v));
    }

    [Fact]
    public void ALoopedSpinTurnsOnWithoutWrapping()
    {
        // 1080° at 45°/s makes a pass of 24 s. After 12 s the angle is -540, which also shows that
        // it is not folded into one turn.
        Motion.RotateTo(_fixture.Box, new Motion { Z = -1080, Speed = 45, Loop = LoopMode.Loop });
        _fixture.Run(12);
        Assert.Equal(-540, _fixture.Box.EulerAngles.Z, 2);
        _fixture.Run(18); // 30 s: 6 s into the second pass
        Assert.Equal(-270, _fixture.Box.EulerAngles.Z, 2);
    }

    [Fact]
    public void ComponentsNotNamedKeepTheirValueAtEveryStep()
    {
        Motion.MoveTo(_fixture.Box, new Motion { X = 1 });
        _fixture.Run(0.3f);
        // Changes the other axes in mid-motion. A motion that wrote back all three from its start
        // value would undo this, while X still has to reach 0.5 on time.
        _fixture.Box.LocalPosition = _fixture.Box.LocalPosition with { Y = 5, Z = -2 };
        _fixture.Run(0.2f);
        Assert.Equal(new Vector3(0.5f, 5, -2), _fixture.Box.LocalPosition);
    }

    [Theory]
    [InlineData(Kind.Move, false, -9f)]   // world x 1 under a parent at x 10
    [InlineData(Kind.Move, true, 1f)]
    [InlineData(Kind.Rotate, false, 60f)] // world 90° under a parent turned 30°
    [InlineData(Kind.Rotate, true, 90f)]
    public void MovesAndTurnsAreInWorldSpaceUnlessLocal(Kind kind, bool local, float expectedLocal)
    {
        var parent = _fixture.Engine.CreateObject("Parent");
        if (kind == Kind.Move) parent.LocalPosition = new Vector3(10, 0, 0);
        else parent.LocalEulerAngles = new Vector3(0, 0, 30);
        _fixture.Box.SetParent(parent);
        Start(kind, kind == Kind.Move ? new Motion { X = 1, Local = local } : new Motion { Z = 90, Local = local });
        _fixture.Run(1);
        // Read in local space to tell the two cases apart: a world target has the parent's part
        // taken off (1 - 10 = -9, 90 - 30 = 60), a local target arrives unchanged.
        float actual = kind == Kind.Move ? _fixture.Box.LocalPosition.X : _fixture.Box.LocalEulerAngles.Z;
        Assert.Equal(expectedLocal, actual, 4);
    }

    [Fact]
    public void TheStartValueIsReadWhenTheDelayIsOver()
    {
        Motion.MoveTo(_fixture.Box, new Motion { X = 1, Delay = 0.5f });
        _fixture.Run(0.2f);
        // Moves the Box while the delay still runs. Halfway through the motion X must then be 0.5
        // + 0.5 * 0.5 = 0.75; a start value taken at the MoveTo call would give 0.5.
        _fixture.Box.LocalPosition = new Vector3(0.5f, 0, 0);
        _fixture.Run(0.3f);
        Assert.Equal(0.5f, _fixture.Box.Position.X); // untouched during the delay
        _fixture.Run(0.5f);
        Assert.Equal(0.75f, _fixture.Box.Position.X, 4);
        _fixture.Run(0.5f);
        Assert.Equal(1f, _fixture.Box.Position.X);
    }

    /// <summary>
    /// The refusal comes from the MoveTo call itself, as no frame is run. A speed of zero is
    /// refused, although a time of zero is accepted elsewhere in these tests.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, null)]
    [InlineData(1f, -0.5f, null)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(1f, 0f, -2f)]
    public void NegativeTimesAndSpeedsThatAreNotPositiveAreRefused(float time, float delay, float? speed) =>
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            Motion.MoveTo(_fixture.Box, new Motion { X = 1, Time = time, Delay = delay, Speed = speed }));

    private void Start(Kind kind, Motion motion)
    {
        switch (kind)
        {
            case Kind.Move: Motion.MoveTo(_fixture.Box, motion); break;
            case Kind.Scale: Motion.ScaleTo(_fixture.Box, motion); break;
            default: Motion.RotateTo(_fixture.Box, motion); break;
        }
    }

    /// <summary>
    /// Position and rotation are read in world space, matching motions that do not set Local; scale
    /// is read locally.
    /// </summary>
    private Vector3 Read(Kind kind) => kind switch
    {
        Kind.Move => _fixture.Box.Position,
        Kind.Scale => _fixture.Box.LocalScale,
        _ => _fixture.Box.EulerAngles,
    };

    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");
}
