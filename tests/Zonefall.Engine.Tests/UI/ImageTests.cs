/*
 * Checks the rectangles an Image works out for a partial fill and for a kept aspect ratio; both
 * methods get the outer rectangle as an argument, so no layout or tick is needed.
 */
using Zonefall.Engine.Rendering;
using Zonefall.Engine.UI;

namespace Zonefall.Engine.Tests.UI;

public class ImageTests
{
    /// <summary>
    /// A quarter of 100 is 25, and from the right or top the part starts at 100 - 25 = 75, with y
    /// growing upwards. A radial fill keeps the whole rectangle.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0f, 0f, 25f, 100f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 75f, 0f, 25f, 100f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0f, 0f, 100f, 25f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0f, 75f, 100f, 25f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, 0f, 0f, 100f, 100f)]
    public void A_linear_fill_shows_the_part_next_to_its_origin(FillMethod method, FillOrigin origin, float x, float y, float w, float h)
    {
        using var ui = new UiFixture();
        var bar = ui.Image("ExpBar", 0f, 0f, 100f, 100f);
        bar.FillMethod = method;
        bar.FillOrigin = origin;
        bar.FillAmount = 0.25f;

        Assert.Equal(new Rect(x, y, w, h), bar.GetFillRect(new Rect(0f, 0f, 100f, 100f)));
    }

    /// <summary>
    /// Aspect is width over height: 2 gives 100 by 50 with 25 left free below and above, 0.5 gives
    /// 50 by 100 with 25 at each side.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 25f, 100f, 50f)]
    [InlineData(0.5f, 25f, 0f, 50f, 100f)]
    public void A_kept_aspect_centres_the_picture(float aspect, float x, float y, float w, float h)
    {
        using var ui = new UiFixture();
        var flag = ui.Image("Flag", 0f, 0f, 100f, 100f);
        flag.Sprite = new Sprite("us", aspect);
        flag.PreserveAspect = true;

        Assert.Equal(new Rect(x, y, w, h), flag.GetDrawRect(new Rect(0f, 0f, 100f, 100f)));
    }
}
