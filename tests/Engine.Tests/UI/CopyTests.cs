/*
 * Checks that GameObject.Instantiate carries over component state set through properties, on two
 * UI widgets and an audio source.
 */
using Engine.Audio;
using Engine.UI;
using Pindle.Tests;
using Xunit;

namespace Engine.Tests.UI;

public sealed class CopyTests : EngineTest
{
    [Fact]
    public void A_copy_of_a_template_keeps_the_state_held_in_properties()
    {
        var template = Make("Template");
        template.AddComponent<Image>().FillAmount = 0.3f;
        var toggle = template.AddComponent<Toggle>();
        toggle.Interactable = false;
        // Turns the toggle on without raising its change event; the copy must still come out on,
        // with Interactable false.
        toggle.SetIsOnWithoutNotify(true);
        var source = template.AddComponent<AudioSource>();
        source.Volume = 0.4f;
        source.Pitch = 1.5f;

        var copy = GameObject.Instantiate(template);

        Assert.Equal(0.3f, copy.GetComponent<Image>()!.FillAmount);
        Assert.False(copy.GetComponent<Toggle>()!.Interactable);
        Assert.True(copy.GetComponent<Toggle>()!.IsOn);
        Assert.Equal(0.4f, copy.GetComponent<AudioSource>()!.Volume);
        Assert.Equal(1.5f, copy.GetComponent<AudioSource>()!.Pitch);
    }
}
