/*
 * Checks the rim colour first as pure colour arithmetic over a range of skies, then on the
 * materials of a loaded level. The level test relies on the base class to load the scene, tap an
 * object and run the frames that answer the tap.
 */
using Engine.Mathematics;
using Engine.Rendering;
using Game.Games.Pindle;
using Xunit;

namespace Game.Tests.Pindle;

/// <summary>Sleeping objects carry a rim that stands out against the level's sky; awake ones do not.</summary>
public class SleepRimTests : PindleLevelTest
{
    /// <summary>The skies of the shipped backdrops: pale, spring, autumn, salmon, sand, night and snow.</summary>
    [Theory]
    [InlineData(0x7F, 0xC2, 0xEA)]
    [InlineData(0x8A, 0xCF, 0xEA)]
    [InlineData(0xE6, 0xA9, 0x62)]
    [InlineData(0xDE, 0x84, 0x70)]
    [InlineData(0xE9, 0xB8, 0x67)]
    [InlineData(0x2E, 0x3A, 0x66)]
    [InlineData(0x9D, 0xC3, 0xE0)]
    [InlineData(0xFF, 0xFF, 0xFF)]
    [InlineData(0x00, 0x00, 0x00)]
    public void The_rim_stands_out_against_every_sky_by_a_contrast_of_at_least_4_5(int r, int g, int b)
    {
        // The rows give bytes, while Color takes channels from 0 to 1.
        var sky = new Color(r / 255f, g / 255f, b / 255f);
        var rim = SleepRim.Against(sky);
        Assert.True(SleepRim.Contrast(rim, sky) >= 4.5f, $"contrast {SleepRim.Contrast(rim, sky):0.00}");
        // The rim must be opaque, because an alpha of 0 is how an awake object shows none.
        Assert.Equal(1f, rim.A);
    }

    [Theory]
    [InlineData(0x2E, 0x3A, 0x66, true)]
    [InlineData(0xE9, 0xB8, 0x67, false)]
    public void A_dark_sky_gets_a_light_rim_and_a_light_sky_a_dark_one(int r, int g, int b, bool lighter)
    {
        var sky = new Color(r / 255f, g / 255f, b / 255f);
        Assert.Equal(lighter, SleepRim.Luminance(SleepRim.Against(sky)) > SleepRim.Luminance(sky));
    }

    [Fact]
    public void Sleeping_objects_and_the_sleeping_ball_have_the_rim_of_the_level_sky_until_they_wake()
    {
        Load("PindleShelter");
        // The sky is read after Load, since the expected rim comes from the level's own camera.
        var sky = Camera.Main!.BackgroundColor;
        var roof = Find<MeshRenderer>("Roof");
        Assert.Equal(SleepRim.Against(sky), roof.SharedMaterial.RimColor);
        // The ball's rim sits on its separate sleep content, not on the "Ball" object.
        var ballBody = Find<OrangeWakeupSystem>("Ball").SleepContent!.GetComponent<MeshRenderer>()!;
        Assert.Equal(SleepRim.Against(sky), ballBody.SharedMaterial.RimColor);

        Wake("Roof");
        // The material is fetched again here, so the check also holds if waking swaps it.
        Assert.Equal(0f, roof.SharedMaterial.RimColor.A);
    }
}
