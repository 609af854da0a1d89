/*
 * Holds one script for each prototype scene, and Play picks between them. The base class advances
 * the script by one yield per frame, so each helper's frames are passed on through a foreach;
 * calling a helper without enumerating it would do nothing. World positions go through OnScreen at
 * the moment of use, because the camera exists only once the scene is running.
 */
using System.Numerics;
using Engine.Input;

namespace Desktop.Tests;

/// <summary>
/// Plays one of the two prototype scenes and pictures it: the free-fall board before and after a
/// row goes and after Space, or the placement grid with footprints placed and one refused.
/// </summary>
sealed class PrototypeTour(string folder, SceneChoice scene) : WindowScript
{
    /// <summary>
    /// Anything but Freefall plays the placement script, so the caller must keep the main game away
    /// from here, as SmokeProgram does.
    /// </summary>
    protected override IEnumerable<int> Play() => scene == SceneChoice.Freefall ? Freefall() : Placement();

    IEnumerable<int> Freefall()
    {
        foreach (var f in Seconds(1.5f)) yield return f;
        foreach (var f in Picture("freefall")) yield return f;
        // One frame presses at x = 7 and the next is already at x = 4. The pointer stays held
        // until Release.
        foreach (var f in PressAndMove(OnScreen(new Vector3(7f, 1f, 0f)), OnScreen(new Vector3(4f, 1f, 0f)), 1)) yield return f;
        foreach (var f in Release()) yield return f;
        foreach (var f in Seconds(0.9f)) yield return f;
        foreach (var f in Picture("freefall-row")) yield return f;
        foreach (var f in Key(Engine.Input.Key.Space)) yield return f;
        foreach (var f in Seconds(0.1f)) yield return f;
        foreach (var f in Picture("freefall-space")) yield return f;
    }

    IEnumerable<int> Placement()
    {
        foreach (var f in Seconds(0.5f)) yield return f;
        (Key Type, int X, int Y)[] placements = [(Engine.Input.Key.Alpha3, 1, 1), (Engine.Input.Key.Alpha5, 5, 2), (Engine.Input.Key.Alpha4, 2, 6), (Engine.Input.Key.Alpha1, 6, 8), (Engine.Input.Key.Alpha2, 1, 1)];
        // The last entry aims at (1, 1) again, which the first has already taken, so it is the one
        // to be refused.
        foreach (var (type, x, y) in placements)
        {
            foreach (var f in Key(type)) yield return f;
            // Grid cells are used directly as world units on the z = 0 plane.
            foreach (var f in TapAt(OnScreen(new Vector3(x, y, 0f)))) yield return f;
        }
        foreach (var f in Seconds(0.3f)) yield return f;
        foreach (var f in Picture("placement")) yield return f;
    }

    IEnumerable<int> Key(Key key)
    {
        Scene.Input.SetKey(key, true);
        yield return 0;
        Scene.Input.SetKey(key, false);
        yield return 0;
    }

    IEnumerable<int> Picture(string name) => Picture(folder, name);
}
