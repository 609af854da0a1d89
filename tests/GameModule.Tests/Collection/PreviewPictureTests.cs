/*
 * Checks when the collection's pictures are taken, of what and at which size. A recording capture
 * replaces the static camera renderer and notes each request instead of drawing, so the tests can
 * compare the list with the collection's items. They open the panel, resize the screen or set up
 * the reward, then read that list.
 */
using Engine;
using Engine.Rendering;
using GameModule.Tests.Screens;

namespace GameModule.Tests.Collections;

/// <summary>The collection's pictures: none until a screen shows them, each from its own item's look, at the size shown.</summary>
public sealed class PreviewPictureTests : IDisposable
{
    /// <summary>A window's capture as the generator sees it: what stood before the camera, at what size.</summary>
    sealed class RecordingCapture : ICameraCapture
    {
        public readonly List<(string Name, string[] Looks, int Width, int Height)> taken = new();

        public Texture Capture(Scene scene, Camera camera, RenderTexture target, string name)
        {
            // The objects being pictured stand under "Content", beside the camera. Their names are
            // copied at once, as they are at the moment of capture.
            var looks = camera.Object.Parent!.FindChild("Content")!.Children.Select(c => c.Name).ToArray();
            taken.Add((name, looks, target.Descriptor.Width, target.Descriptor.Height));
            // The texture carries the requested name, which lets the tests follow a picture to the
            // item or image that shows it.
            return new Texture(name);
        }
    }

    readonly RecordingCapture capture = new();
    readonly GameWorld world;

    public PreviewPictureTests()
    {
        // Set before the world is built, so that any picture taken during start-up is recorded as
        // well.
        CameraCapture.Renderer = capture;
        world = new GameWorld();
    }

    public void Dispose()
    {
        world.Dispose();
        // The renderer is static, so it is cleared for the tests that follow.
        CameraCapture.Renderer = null;
    }

    static string[] Ids => Collection.Instance!.Collectibles.Select(c => c.UniqueId).ToArray();

    [Fact]
    public void No_picture_is_taken_until_the_collection_opens_then_one_per_item_from_its_own_look_at_the_featured_size()
    {
        world.AcceptPolicy();
        // Gives the home screen time to ask for pictures before the list is required to be empty.
        world.Frames(30);
        Assert.Empty(capture.taken);

        OpenCollection();

        // Names are compared in order: one picture for each item, in the collection's own order,
        // with none repeated.
        Assert.Equal(Ids.Select(id => CollectionPreviewGenerator.PicturePrefix + id), capture.taken.Select(t => t.Name));
        // Cutting the prefix off the picture's name leaves the id. The only object before the
        // camera must be that item's tagged copy, so no other look gets into the picture.
        Assert.All(capture.taken, t => Assert.Equal([t.Name[CollectionPreviewGenerator.PicturePrefix.Length..] + Collectible.InstanceTag], t.Looks));
        // The featured preview is 584 canvas units wide, one pixel each on a 1080 x 1920 screen.
        Assert.All(capture.taken, t => Assert.Equal((584, 389), (t.Width, t.Height)));
        Assert.All(Collection.Instance!.Collectibles, c => Assert.Equal(CollectionPreviewGenerator.PicturePrefix + c.UniqueId, c.Preview?.Name));
        var slot = world.Find<CollectionPanel>().sections[0].elements[1];
        Assert.Equal(CollectionPreviewGenerator.PicturePrefix + slot.collectible!.UniqueId, slot.previewImage!.Sprite);
    }

    [Fact]
    public void A_resized_window_has_every_picture_taken_again_at_its_new_size()
    {
        world.AcceptPolicy();
        OpenCollection();
        // Drops the pictures from opening the panel, leaving only those taken after the resize.
        capture.taken.Clear();

        // Half of 1080 x 1920 each way, so 584 becomes 292 and 389 becomes 194, the fraction
        // dropped.
        world.Scene.Input.ScreenSize = new System.Numerics.Vector2(540, 960);
        world.Frames(30);

        Assert.Equal(Ids.Select(id => CollectionPreviewGenerator.PicturePrefix + id), capture.taken.Select(t => t.Name));
        Assert.All(capture.taken, t => Assert.Equal((292, 194), (t.Width, t.Height)));
    }

    [Fact]
    public void A_reward_takes_the_picture_of_just_the_item_it_offers()
    {
        world.AcceptPolicy();
        var reward = world.Find<CollectibleRewardSubpanel>();

        // Called directly with the collection still closed, so the one picture recorded can only
        // be the reward's.
        reward.Initialize();

        var picture = CollectionPreviewGenerator.PicturePrefix + reward.randomCollectible!.UniqueId;
        Assert.Equal([picture], capture.taken.Select(t => t.Name));
        Assert.Equal(picture, reward.previewImage!.Sprite);
    }

    void OpenCollection()
    {
        world.Tap("Collection Button");
        world.RunUntil(world.IsShown<CollectionPanel>);
    }
}
