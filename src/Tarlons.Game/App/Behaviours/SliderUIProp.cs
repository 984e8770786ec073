/*
 * Keeps a slider and its labels in step, and lets it follow another slider. Init sets the range
 * and value, then installs the label update as the Changed handler; the Add methods append further
 * handlers and so must come after it. Mirroring goes through OnCloneAction, which copies a value
 * only while shouldClone is set.
 */
namespace Tarlons.Game;

/// <summary>A whole-number slider with its labels. While the user cannot move it, it can mirror another.</summary>
public sealed partial class SliderUIProp : Component
{
    public enum State
    {
        None,
        Off,
        On,
    }

    public Slider slider = null!;
    public Label? min;
    public Label? max;
    public Label currentValue = null!;
    public Label currentValueOnSlider = null!;
    public bool shouldClone;
    public State state;

    public void Init(int min, int max, int currentValue, bool overideText)
    {
        UpdateMe(min, max, currentValue, overideText);
        // Assigned, not added: a second Init does not stack label updates, but it drops the
        // handlers appended since the first.
        slider.Changed = UpdateCurrentValue;
    }

    public void UpdateMe(int min, int max, int currentValue, bool overridetext)
    {
        this.min?.Text = (overridetext ? "MIN " : "") + min;
        this.max?.Text = (overridetext ? "MAX " : "") + max;
        (slider.WholeNumbers, slider.Min, slider.Max) = (true, min, max);
        UpdateValue(currentValue);
    }

    public void UpdateValue(int currentValue)
    {
        slider.Value = currentValue;
        // Reads the slider back instead of using the argument, so the labels follow what the
        // slider holds after the assignment.
        UpdateCurrentValue(slider.Value);
    }

    public void UpdateCurrentValue(float value) => currentValue.Text = currentValueOnSlider.Text = value.ToText();

    public void UpdateCurrentValue(float value, State state)
    {
        // State.None makes this call leave the labels as they are.
        if (state != State.None)
            UpdateCurrentValue(value);
    }

    public int GetCurrentValue() => (int)slider.Value;

    public void Activate(bool On) => (slider.Interactable, shouldClone) = (On, !On);

    /// <summary>
    /// Unlike Activate, this leaves shouldClone alone, so switching off does not by itself start
    /// mirroring.
    /// </summary>
    public void OnToggleChangeAction(bool On) => (slider.Interactable, state) = (On, On ? State.On : State.Off);

    public void AddCloneActionOnSliderValuChange(Action<float> cloneAction, State state)
    {
        this.state = state;
        slider.Changed += cloneAction;
    }

    public void AddAdditionActionOnSliderValueChange(Action<float> cloneAction) => slider.Changed += cloneAction;

    public void OnCloneAction(float slidervalue)
    {
        if (!shouldClone)
            return;
        slider.Value = slidervalue;
        UpdateCurrentValue(slidervalue, state);
    }

    public void OnCloneAction(float slidervalue, State state)
    {
        this.state = state;
        OnCloneAction(slidervalue);
    }
}
