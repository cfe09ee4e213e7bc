/*
 * Checks, pair by pair, whether a line may break between two neighbouring characters. The
 * punctuation rule outranks the space rule: a break is allowed between a space and 'a' but not
 * between a space and '.'.
 */
using Zendu.Engine.Raylib.Text;

namespace Zendu.Desktop.Tests.Backend;

public class LineBreakingTests
{
    [Theory]
    [InlineData(' ', 'a', true)]
    [InlineData('a', 'b', false)]
    [InlineData('a', ' ', false)]
    [InlineData('确', '定', true)]
    [InlineData('a', '确', true)]
    [InlineData('确', 'a', true)]
    // Closing punctuation never starts a line; opening punctuation never ends one.
    [InlineData('吗', '？', false)]
    [InlineData('频', '，', false)]
    [InlineData('（', '确', false)]
    [InlineData(' ', '.', false)]
    public void Breaks_fall_after_spaces_and_around_chinese(char before, char after, bool allowed)
        => Assert.Equal(allowed, LineBreaking.CanBreakBetween(before, after));
}
