/// <summary>
/// The level number standing by the board. The engine draws text only on the canvas, so its label
/// is a canvas label placed over the board rather than text in the 3D world.
/// </summary>
public sealed class LevelIndexDisplaySceneObject : LevelIndexLabel;
