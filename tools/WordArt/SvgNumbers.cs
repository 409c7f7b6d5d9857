using System.Globalization;
using System.Text.RegularExpressions;

/// <summary>Keeps path data short: a hundredth of a design pixel is far below what anyone can see.</summary>
static class SvgNumbers
{
    static readonly Regex Number = new(@"-?\d+\.\d+", RegexOptions.Compiled);

    public static string Round(string pathData) =>
        Number.Replace(pathData, m =>
            Math.Round(double.Parse(m.Value, CultureInfo.InvariantCulture), 2).ToString("0.##", CultureInfo.InvariantCulture));
}
