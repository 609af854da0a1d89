using Engine;

/// <summary>Builds the game's main scene: the composition root of every area's builder.</summary>
public static class GameScene
{
    public static void Build(Scene scene)
    {
        scene.Build(() =>
        {
            scene.CreateObject("Main Camera").Tag = "MainCamera";
        });
    }
}
