namespace Engine.UI;

// A UI gesture starts on the topmost raycast target under the pointer. Each kind of event goes to
// the nearest live component of that kind on the target's object or above it, chosen at the press.

/// <summary>The pointer went down on this element.</summary>
public interface IPointerPressHandler
{
    void OnPointerPress(in UiPointer pointer);
}

/// <summary>The pointer that pressed this element was released, wherever it is now.</summary>
public interface IPointerReleaseHandler
{
    void OnPointerRelease(in UiPointer pointer);
}

/// <summary>The pointer went down and came up again on this element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(in UiPointer pointer);
}

/// <summary>Every frame after the press while the pointer that pressed this element stays held.</summary>
public interface IPointerDragHandler
{
    void OnPointerDrag(in UiPointer pointer);
}
