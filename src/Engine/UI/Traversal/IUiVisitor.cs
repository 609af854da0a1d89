namespace Engine.UI;

/// <summary>Receives every visible graphic of the UI in draw order (see <see cref="UiSystem.Walk"/>).</summary>
public interface IUiVisitor
{
    void Visit(in UiDrawItem item);
}
