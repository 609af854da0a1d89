using Engine;
using Engine.Rendering;
using GameModule.Tests.Screens;

namespace GameModule.Tests.Collections;

/// <summary>The collection's pictures: none in the first frame, each from its own item's look, at the size shown.</summary>
public sealed class PreviewPictureTests : IDisposable
{
    /// <summary>A window's capture as the generator sees it: what stood before the camera, at what size.</summary>
    sealed class RecordingCapture : ICameraCapture
    {
        public readonly List<(string Name, string[] Looks, int Width, int Height)> taken = new();

        public Texture Capture(Scene scene, Camera camera, RenderTexture target, string name)
        {
            var looks = camera.Object.Parent!.FindChild("Content")!.Children.Select(c => c.Name).ToArray();
            taken.Add((name, looks, target.Descriptor.Width, target.Descriptor.Height));
            return new Texture(name);
        }
    }

    readonly RecordingCapture capture = new();
    readonly GameWorld world;

    public PreviewPictureTests()
    {
        CameraCapture.Renderer = capture;
        world = new GameWorld();
    }

    public void Dispose()
    {
        world.Dispose();
        CameraCapture.Renderer = null;
    }

    static string[] Ids => Collection.Instance!.Collectibles.Select(c => c.UniqueId).ToArray();

    [Fact]
    public void Pictures_come_after_the_first_frame_one_per_item_from_its_own_look_at_the_featured_size()
    {
        world.Step();
        Assert.Empty(capture.taken);

        world.Frames(30);

        Assert.Equal(Ids.Select(id => CollectionPreviewGenerator.PicturePrefix + id), capture.taken.Select(t => t.Name));
        Assert.All(capture.taken, t => Assert.Equal([t.Name[CollectionPreviewGenerator.PicturePrefix.Length..] + Collectible.InstanceTag], t.Looks));
        // The featured preview is 584 canvas units wide, one pixel each on a 1080 x 1920 screen.
        Assert.All(capture.taken, t => Assert.Equal((584, 389), (t.Width, t.Height)));
        Assert.All(Collection.Instance!.Collectibles, c => Assert.Equal(CollectionPreviewGenerator.PicturePrefix + c.UniqueId, c.Preview?.Name));
    }

    [Fact]
    public void A_resized_window_has_every_picture_taken_again_at_its_new_size()
    {
        world.Frames(30);
        capture.taken.Clear();

        world.Scene.Input.ScreenSize = new System.Numerics.Vector2(540, 960);
        world.Frames(30);

        Assert.Equal(Ids.Select(id => CollectionPreviewGenerator.PicturePrefix + id), capture.taken.Select(t => t.Name));
        Assert.All(capture.taken, t => Assert.Equal((292, 194), (t.Width, t.Height)));
    }

    [Fact]
    public void Opening_the_collection_before_they_are_all_taken_takes_the_rest_for_its_slots()
    {
        world.AcceptPolicy();
        world.Find<CollectionPreviewGenerator>().picturesPerFrame = 0;

        world.Tap("Collection Button");
        world.RunUntil(world.IsShown<CollectionPanel>);

        Assert.Equal(Ids.Length, capture.taken.Count);
        var slot = world.Find<CollectionPanel>().sections[0].elements[1];
        Assert.Equal(CollectionPreviewGenerator.PicturePrefix + slot.collectible!.UniqueId, slot.previewImage!.Sprite);
    }
}
