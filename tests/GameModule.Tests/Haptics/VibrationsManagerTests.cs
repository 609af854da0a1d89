/*
 * Checks that VibrationsManager answers VibrationRequested events by playing a preset on the
 * haptics device. The constructor puts a LocalHaptics in the static Haptics.Device, where the
 * tests read what was played last and how often. Requests travel over the event bus, so no test
 * calls the manager directly.
 */
namespace GameModule.Tests.Haptics;

public sealed class VibrationsManagerTests : ServiceFixture
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the device from before the
    /// swap.
    /// </summary>
    readonly IHaptics previousDevice = global::Haptics.Device;
    readonly LocalHaptics device = new();

    public VibrationsManagerTests()
    {
        global::Haptics.Device = device;
        Add<VibrationsManager>();
    }

    [Theory]
    [InlineData(VibrationType.Selection, HapticPreset.Selection)]
    [InlineData(VibrationType.Success, HapticPreset.Success)]
    [InlineData(VibrationType.Warning, HapticPreset.Warning)]
    [InlineData(VibrationType.Failure, HapticPreset.Failure)]
    [InlineData(VibrationType.LightImpact, HapticPreset.LightImpact)]
    [InlineData(VibrationType.MediumImpact, HapticPreset.MediumImpact)]
    [InlineData(VibrationType.HeavyImpact, HapticPreset.HeavyImpact)]
    public void A_request_plays_the_preset_of_the_same_name(VibrationType requested, HapticPreset played)
    {
        new VibrationRequested(requested).Invoke();

        Assert.Equal(played, device.LastPlayed);
        // The count also catches a preset played twice, which LastPlayed would hide.
        Assert.Equal(1, device.PlayedCount);
    }

    [Fact]
    public void With_vibrations_switched_off_nothing_plays_until_they_are_on_again()
    {
        Set<VibrationsSettingSavable>(false);
        new VibrationRequested(VibrationType.HeavyImpact).Invoke();
        Assert.Equal(0, device.PlayedCount);

        // The same manager must follow the switch both ways, without being rebuilt.
        Set<VibrationsSettingSavable>(true);
        new VibrationRequested(VibrationType.Success).Invoke();
        Assert.Equal(HapticPreset.Success, device.LastPlayed);
    }

    [Fact]
    public void None_asks_for_no_pulse()
    {
        new VibrationRequested(VibrationType.None).Invoke();

        Assert.Equal(0, device.PlayedCount);
    }

    [Fact]
    public void A_destroyed_manager_no_longer_listens()
    {
        // Listener lists are static, so a manager that failed to unsubscribe would still play
        // after its scene is gone.
        Scene.Clear();

        new VibrationRequested(VibrationType.Warning).Invoke();

        Assert.Equal(0, device.PlayedCount);
    }

    public override void Dispose()
    {
        // The device is static too and would otherwise stay in place for later tests.
        global::Haptics.Device = previousDevice;
        base.Dispose();
    }
}
