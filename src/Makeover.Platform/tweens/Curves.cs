namespace Makeover.Platform.Tweens;

/// <summary>
/// The easing curves as plain functions of progress t in [0, 1], each with f(0) = 0 and f(1) = 1.
/// Spring and elastic out overshoot past 1 before they settle; that is their look.
/// </summary>
public static class Curves
{
    public static float Evaluate(Curve curve, float t)
    {
        // The ends are exact whatever the rounding inside, so a finished tween sits on its value.
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        return curve switch
        {
            Curve.Linear => t,
            Curve.QuadIn => QuadIn(t),
            Curve.QuadOut => Out(QuadIn, t),
            Curve.SineOut => Out(SineIn, t),
            Curve.SineInOut => InOut(SineIn, t),
            Curve.BounceOut => BounceOut(t),
            Curve.BounceIn => 1 - BounceOut(1 - t),
            Curve.ElasticOut => Settle(t, decay: 7f, quarterWaves: 13),
            Curve.Spring => Settle(t, decay: 5f, quarterWaves: 5),
            _ => throw new ArgumentOutOfRangeException(nameof(curve), curve, "Unknown curve."),
        };
    }

    private static float QuadIn(float t) => t * t;

    private static float SineIn(float t) => 1 - MathF.Cos(t * MathF.PI / 2);

    /// <summary>The mirror image of an in curve: it starts fast and slows down.</summary>
    private static float Out(Func<float, float> curveIn, float t) => 1 - curveIn(1 - t);

    /// <summary>The in curve over the first half, its mirror image over the second.</summary>
    private static float InOut(Func<float, float> curveIn, float t) =>
        t < 0.5f ? curveIn(2 * t) / 2 : 1 - curveIn(2 - 2 * t) / 2;

    /// <summary>
    /// A damped swing around the destination: 1 − e^(−decay·t)·cos(ω·t). ω is an odd number of quarter
    /// waves so the cosine is 0 at t = 1 and the curve ends on 1.
    /// </summary>
    private static float Settle(float t, float decay, int quarterWaves) =>
        1 - MathF.Exp(-decay * t) * MathF.Cos(quarterWaves * MathF.PI / 2 * t);

    // A ball dropped from height 1 that keeps half its speed at every bounce, three bounces: the fall takes
    // one unit of time a, each bounce (up and down) takes 2a times the speed kept, so 1 + 1 + 0.5 + 0.25 = 2.75 units.
    private const float KeptSpeed = 0.5f;
    private const int Bounces = 3;
    private const float FallTime = 1 / 2.75f;

    /// <summary>Falls onto the destination and bounces on it, each bounce a quarter of the height of the one before.</summary>
    private static float BounceOut(float t)
    {
        if (t < FallTime) return QuadIn(t / FallTime);
        float begin = FallTime, speed = 1;
        for (int i = 1; ; i++)
        {
            speed *= KeptSpeed;
            float width = 2 * FallTime * speed;
            if (t < begin + width || i == Bounces)
            {
                float x = (t - begin) / width * 2 - 1; // −1 at take-off, 1 at landing
                return 1 - speed * speed * (1 - x * x);
            }
            begin += width;
        }
    }
}
