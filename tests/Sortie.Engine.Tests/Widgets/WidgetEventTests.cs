/*
 * Checks the events that widgets raise, whose handlers are either delegates or a behaviour paired
 * with a method name. SoundMenu is the target for the named bindings and records what reached it.
 * Named methods are looked up from a string, so a wrong name or a lost target shows up at run time
 * as a line in the runtime's log; the tests read that log to see that a bad handler is reported
 * and the remaining ones still run.
 */
using Sortie.Engine.Widgets;

namespace Sortie.Engine.Tests.Widgets;

public class WidgetEventTests
{
    /// <summary>
    /// The tests bind these methods by name in strings, so renaming one here means changing those
    /// strings as well.
    /// </summary>
    private sealed class SoundMenu : Behaviour
    {
        public int Clicks;
        /// <summary>
        /// Starts at -1, outside the slider values used, so that "never called" differs from a
        /// volume of 0.
        /// </summary>
        public float LastVolume = -1f;
        public void BtnOnSoundClick() => Clicks++;
        public void OnVolume(float v) => LastVolume = v;
        public void Explode() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_binding_by_method_name_calls_the_copys_own_behaviour_after_a_template_copy()
    {
        using var f = new WidgetFixture();
        var template = SceneObject.CreateTemplate("Menu");
        template.AddComponent<Canvas>(c => c.SortOrder = 1);
        var menu = template.AddComponent<SoundMenu>();
        var buttonObject = new SceneObject("BtnSound", template);
        buttonObject.AddComponent<WidgetRect>(r => r.SetRect(0, 0, 100, 100));
        buttonObject.AddComponent<Image>();
        // The binding points at the template's own behaviour; each copy has to redirect it to the
        // SoundMenu on that copy.
        buttonObject.AddComponent<Button>().Clicked.Add(menu, "BtnOnSoundClick");

        var first = SceneObject.Instantiate(template);
        var second = SceneObject.Instantiate(template);
        // Both copies have their button in the same place, so the second is switched off to let
        // the click reach the first.
        second.SetActive(false);
        f.Click(first.FindChild("BtnSound")!);

        Assert.Equal(1, first.GetComponent<SoundMenu>()!.Clicks);
        Assert.Equal(0, second.GetComponent<SoundMenu>()!.Clicks);
        Assert.Equal(0, menu.Clicks);
        // The copy carries the binding over exactly once.
        Assert.Equal(1, first.FindChild("BtnSound")!.GetComponent<Button>()!.Clicked.Count);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_next_handler_still_runs()
    {
        using var f = new WidgetFixture();
        var menu = f.Canvas.Object.AddComponent<SoundMenu>();
        var button = f.Box("Play", 0, 0, 100, 100).AddComponent<Button>();
        var order = new List<string>();
        // Three handlers that fail in different ways stand before the good one: a throwing
        // delegate, a throwing named method and a name that does not exist.
        button.Clicked.Add(() => throw new InvalidOperationException("first fails"));
        button.Clicked.Add(menu, "Explode");
        button.Clicked.Add(menu, "NoSuchMethod");
        button.Clicked.Add(() => order.Add("last"));

        f.Click(button.Object);

        Assert.Equal(new[] { "last" }, order);
        Assert.Contains(f.Log, l => l.StartsWith("exception in a handler of Play (Button).Clicked") && l.Contains("first fails"));
        Assert.Contains(f.Log, l => l.Contains("(SoundMenu).Explode") && l.Contains("boom"));
        Assert.Contains(f.Log, l => l.Contains("has no method NoSuchMethod"));
    }

    [Fact]
    public void A_value_event_hands_its_value_to_delegates_and_named_methods()
    {
        using var f = new WidgetFixture();
        var menu = f.Canvas.Object.AddComponent<SoundMenu>();
        var slider = f.Box("Volume", 0, 0, 100, 20).AddComponent<Slider>();
        float seen = -1f;
        // Kept in a variable so that Remove below is given the same delegate that was added.
        Action<float> watch = v => seen = v;
        slider.ValueChanged.Add(watch);
        slider.ValueChanged.Add(menu, "OnVolume");
        slider.ValueChanged.Add(menu, "BtnOnSoundClick"); // no parameter: called without the value

        slider.Value = 0.25f;
        Assert.Equal((0.25f, 0.25f, 1), (seen, menu.LastVolume, menu.Clicks));

        Assert.True(slider.ValueChanged.Remove(watch));
        slider.SetValueWithoutNotify(0.5f);
        slider.Value = 0.75f;
        // The removed delegate still shows 0.25. The silent change to 0.5 raised nothing, so just
        // the change to 0.75 counts and Clicks goes from 1 to 2, not 3.
        Assert.Equal((0.25f, 0.75f, 2), (seen, menu.LastVolume, menu.Clicks));
    }

    [Fact]
    public void A_binding_to_a_destroyed_or_missing_target_is_logged_not_thrown()
    {
        using var f = new WidgetFixture();
        var menu = new SceneObject("Old").AddComponent<SoundMenu>();
        var button = f.Box("Play", 0, 0, 100, 100).AddComponent<Button>();
        button.Clicked.Add(menu, "BtnOnSoundClick");
        menu.Object.Destroy();
        f.Frame();

        // Raises the event directly, without the pointer, while the binding still refers to the
        // destroyed behaviour.
        button.Click();
        button.Clicked.Add(null, "BtnOnSoundClick"); // a builder whose lookup found nothing
        Assert.Contains(f.Log, l => l.Contains("the target of BtnOnSoundClick is gone"));
        Assert.Contains(f.Log, l => l.Contains("cannot bind method \"BtnOnSoundClick\" to a missing target"));
        // The refused null binding is not stored, and the one whose target is gone is reported but
        // stays in the list.
        Assert.Equal(1, button.Clicked.Count);
    }
}
