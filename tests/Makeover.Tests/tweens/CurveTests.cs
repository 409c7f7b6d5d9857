/*
 * Checks the easing curves as plain functions from progress to value: exact ends for every curve,
 * known points for the shapes, and range or overshoot by sampling progress in steps of 0.001.
 */
using Makeover.Platform.Tweens;
using Xunit;

namespace Makeover.Tests.Tweens;

public sealed class CurveTests
{
    public static TheoryData<Curve> AllCurves => new(Enum.GetValues<Curve>());

    /// <summary>
    /// Spring and ElasticOut are left out because they pass 1. Unlike AllCurves, this list does not
    /// pick up a new enum value by itself.
    /// </summary>
    public static TheoryData<Curve> CurvesThatStayInside => new(
        Curve.Linear, Curve.QuadIn, Curve.QuadOut, Curve.SineInOut, Curve.SineOut, Curve.BounceIn, Curve.BounceOut);

    [Theory]
    [MemberData(nameof(AllCurves))]
    public void EveryCurveStartsAtZeroAndEndsAtOne(Curve curve)
    {
        Assert.Equal(0f, Curves.Evaluate(curve, 0));
        Assert.Equal(1f, Curves.Evaluate(curve, 1));
    }

    /// <summary>
    /// The expected values follow from the formulas. QuadOut is 1 - (1 - t)², so 0.25 gives 1 -
    /// 0.5625 = 0.4375; BounceIn mirrors BounceOut, so the point where that has 0.75 gives 0.25.
    /// </summary>
    [Theory]
    [InlineData(Curve.Linear, 0.25f, 0.25f)]
    [InlineData(Curve.QuadIn, 0.5f, 0.25f)]
    [InlineData(Curve.QuadOut, 0.5f, 0.75f)]
    [InlineData(Curve.QuadOut, 0.25f, 0.4375f)]
    [InlineData(Curve.SineOut, 0.5f, 0.70710677f)]
    [InlineData(Curve.SineInOut, 0.25f, 0.14644661f)]
    [InlineData(Curve.SineInOut, 0.5f, 0.5f)]
    [InlineData(Curve.SineInOut, 0.75f, 0.85355339f)]
    [InlineData(Curve.BounceOut, 1 / 2.75f, 1f)]     // the first landing
    [InlineData(Curve.BounceOut, 1.5f / 2.75f, 0.75f)] // top of the first bounce: a quarter of the fall
    [InlineData(Curve.BounceOut, 2.5f / 2.75f, 1f)]  // the second landing
    [InlineData(Curve.BounceIn, 1 - 1.5f / 2.75f, 0.25f)]
    public void CurvesHaveTheirShape(Curve curve, float t, float expected) =>
        Assert.Equal(expected, Curves.Evaluate(curve, t), 5);

    [Theory]
    [MemberData(nameof(CurvesThatStayInside))]
    public void CurvesWithoutOvershootStayBetweenZeroAndOne(Curve curve)
    {
        for (int i = 0; i <= 1000; i++)
        {
            float value = Curves.Evaluate(curve, i / 1000f);
            Assert.InRange(value, 0f, 1f);
        }
    }

    [Theory]
    [InlineData(Curve.Spring)]
    [InlineData(Curve.ElasticOut)]
    public void SpringAndElasticOvershootThenSettle(Curve curve)
    {
        float highest = Enumerable.Range(0, 1001).Max(i => Curves.Evaluate(curve, i / 1000f));
        Assert.True(highest > 1.1f, $"highest value {highest}");
        // Compared after rounding to one decimal, so near the end the curve may still swing by
        // about 0.05 around 1.
        Assert.Equal(1f, Curves.Evaluate(curve, 0.98f), 1);
    }
}
