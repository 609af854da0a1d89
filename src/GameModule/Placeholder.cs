/// <summary>
/// Holds no state or behaviour; the type is visible only inside its own assembly.
/// </summary>
class GameModuleMarker { }
