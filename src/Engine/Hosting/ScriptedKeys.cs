using Engine.Input;

namespace Engine.Hosting;

/// <summary>The headless host's keyboard. Press and release take effect in the next frame.</summary>
public sealed class ScriptedKeys
{
    readonly HeadlessHost host;

    internal ScriptedKeys(HeadlessHost host) => this.host = host;

    public void Press(Key key) => host.Scene.Input.SetKey(key, isHeld: true);

    public void Release(Key key) => host.Scene.Input.SetKey(key, isHeld: false);

    /// <summary>Down for one frame, up in the next (Escape is the back key).</summary>
    public void Tap(Key key)
    {
        Press(key);
        host.Step();
        Release(key);
        host.Step();
    }
}
