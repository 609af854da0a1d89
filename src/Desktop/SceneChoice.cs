namespace Desktop;

/// <summary>The scenes the program can run: the game, or one of its two early prototypes on its own.</summary>
public enum SceneChoice { Game, Freefall, Placement }
