using System.Numerics;

namespace Engine.UI;

/// <summary>The pointer as a UI handler sees it, in screen pixels (origin bottom-left).</summary>
public readonly record struct UiPointer(Vector2 Position, Vector2 PressPosition, Vector2 Delta);
