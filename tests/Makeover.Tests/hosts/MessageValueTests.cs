/*
 * Checks how a value is made fit for a one-line message: control characters become question marks
 * and long text is cut.
 */
using Makeover.Platform.Hosts;
using Xunit;

namespace Makeover.Tests.Hosts;

public sealed class MessageValueTests
{
    [Theory]
    [InlineData("4Spa", "4Spa")]
    [InlineData("two\nlines\r\tand a bell\a", "two?lines??and a bell?")]
    public void AShortValueIsShownWholeOnOneLine(string value, string shown) => Assert.Equal(shown, MessageValue.Short(value));

    [Fact]
    public void ALongValueIsCutAndItsLengthSaid()
    {
        // The expected 581 counts the whole value: 80 + 1 + 500, so MaxLength is 80.
        var value = new string('a', MessageValue.MaxLength) + "\n" + new string('b', 500);
        Assert.Equal(new string('a', MessageValue.MaxLength) + "… (581 characters)", MessageValue.Short(value));
    }
}
