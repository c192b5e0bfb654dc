/*
 * Checks that a store error is written as [message] (code) followed by each nested error in turn,
 * and that null gives an empty text.
 */
using Varnis.Platform;

namespace Varnis.Client.Tests.Features.Shop;

public sealed class StoreErrorTextTests
{
    [Fact]
    public void AnError_ReadsWithEachErrorUnderIt_WithoutSeparators()
    {
        Assert.Equal("[refused] (5001)[card declined] (9)[bank] (-1)", StoreErrorText.Of(new PlatformError(5001, "refused", new PlatformError(9, "card declined", new PlatformError(-1, "bank")))));
        Assert.Equal(string.Empty, StoreErrorText.Of(null));
    }
}
