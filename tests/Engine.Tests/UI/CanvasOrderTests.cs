/*
 * Checks that Canvas.Live is re-sorted as soon as SortOrder is set.
 */
using Engine.UI;
using Pindle.Tests;
using Xunit;

namespace Engine.Tests.UI;

public sealed class CanvasOrderTests : EngineTest
{
    [Fact]
    public void A_live_canvas_given_a_new_order_moves_to_its_place_at_once()
    {
        var low = Make("Low").AddComponent<Canvas>();
        var high = Make("High").AddComponent<Canvas>();
        high.SortOrder = 5;
        var late = Make("Late").AddComponent<Canvas>();

        Assert.Equal(new[] { low, late, high }, Canvas.Live);

        late.SortOrder = 10;
        low.SortOrder = 5;

        // low now ties with high at 5 and lands after it, though low was made first.
        Assert.Equal(new[] { high, low, late }, Canvas.Live);
    }
}
