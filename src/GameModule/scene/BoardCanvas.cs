using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The board's UI canvases, laid out for the 1080 x 1920 reference screen.</summary>
public static class BoardCanvas
{
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    /// <summary>Halfway between fitting the width and the height, so portrait and landscape both read.</summary>
    const float MatchWidthOrHeight = 0.5f;

    /// <summary>Where the board's smallest text (the level's colour rows) reaches the least readable height.</summary>
    const float LeastScale = TextLabel.SmallestPixelSize / 32f;

    public static SceneObject Create(Scene scene, string name, int sortOrder, SceneObject? parent = null)
    {
        var o = scene.CreateObject(name, parent);
        var scaler = o.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.MatchWidthOrHeight = MatchWidthOrHeight;
        scaler.MinScaleFactor = LeastScale;
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        return o;
    }

    /// <summary>Part of the level's display: faded out while home shows.</summary>
    public static void HideWhileHomeShows(SceneObject canvas)
    {
        var group = canvas.AddComponent<ContentGroup>();
        group.BlocksRays = false;
        canvas.AddComponent<HiddenWhileHomeShows>().group = group;
    }

    /// <summary>A UI child of <paramref name="parent"/> with its rectangle.</summary>
    public static RectTransform Rect(SceneObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position = default) =>
        RectTransform.On(UiKit.Rect(parent, name, anchor, position, size));

    /// <summary>A world-following label or icon on its own canvas, so it lives and dies with its 3D owner.</summary>
    public static T OverWorld<T>(SceneObject owner, string name, int sortOrder, Vector3 offset, Vector2 size) where T : Graphic, new()
    {
        var canvas = Create(owner.Scene, name, sortOrder, owner);
        var rect = Rect(canvas, "Graphic", new Vector2(0.5f), size);
        var follow = rect.Object.AddComponent<FollowWorldPoint>();
        follow.target = owner;
        follow.offset = offset;
        var graphic = rect.Object.AddComponent<T>();
        graphic.RaycastTarget = false;
        return graphic;
    }
}
