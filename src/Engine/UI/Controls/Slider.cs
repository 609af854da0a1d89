using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, shown left to right by a fill rectangle and a handle.
/// While the pointer that pressed it is held, the value follows the pointer along the track (the
/// handle's parent, else the fill's parent, else the slider itself).
/// </summary>
public sealed class Slider : Selectable, IPointerDragHandler
{
    protected override bool KeepsPressableSize => false;

    float minValue;
    float maxValue = 1f;
    float value;
    bool wholeNumbers;
    RectTransform? fillRect;
    RectTransform? handleRect;

    /// <summary>Raised with the new value whenever it changes, except through <see cref="SetValueWithoutNotify"/>.</summary>
    public event Action<float>? OnValueChanged;

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: true);
        }
    }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : (value - minValue) / (maxValue - minValue);
        set => Value = MathEx.Lerp(minValue, maxValue, value);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    /// <summary>Stretched from the track's left edge to the value.</summary>
    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            ShowValue();
        }
    }

    /// <summary>Anchored at the value along the track.</summary>
    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            ShowValue();
        }
    }

    public override void OnPointerPress(in UiPointer pointer) => FollowPointer(pointer.Position);

    public void OnPointerDrag(in UiPointer pointer) => FollowPointer(pointer.Position);

    void FollowPointer(Vector2 screen)
    {
        var track = handleRect?.Parent ?? fillRect?.Parent ?? RectTransform;
        if (!track.ScreenToLocal(screen, out var local)) return;
        var area = track.Rect;
        NormalizedValue = area.Width <= 0f ? 0f : Math.Clamp((local.X - area.X) / area.Width, 0f, 1f);
    }

    void Set(float newValue, bool notify)
    {
        if (float.IsNaN(newValue))
        {
            Log.Warning($"slider \"{Object.Name}\" was given no number (NaN); it keeps {value}");
            return;
        }
        // Clamp without Math.Clamp: a range authored upside down must not throw.
        newValue = MathF.Max(minValue, MathF.Min(maxValue, newValue));
        if (wholeNumbers) newValue = MathF.Round(newValue);
        var changed = newValue != value;
        value = newValue;
        ShowValue();
        if (changed && notify) OnValueChanged?.Invoke(value);
    }

    void ShowValue()
    {
        var t = Math.Clamp(NormalizedValue, 0f, 1f);
        if (fillRect is not null)
        {
            fillRect.AnchorMin = fillRect.AnchorMin with { X = 0f };
            fillRect.AnchorMax = fillRect.AnchorMax with { X = t };
        }
        if (handleRect is not null)
        {
            handleRect.AnchorMin = handleRect.AnchorMin with { X = t };
            handleRect.AnchorMax = handleRect.AnchorMax with { X = t };
        }
    }
}
