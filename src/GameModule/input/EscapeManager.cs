using Engine;
using Engine.Input;

/// <summary>Turns the back key (Escape on a desktop) into <see cref="EscapeClicked"/> for the screens that close on "back".</summary>
public sealed class EscapeManager : Component
{
    protected override void Update()
    {
        if (Scene.Input.KeyWentDown(Key.Escape)) new EscapeClicked().Invoke();
    }
}
