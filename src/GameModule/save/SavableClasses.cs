namespace SaveSystem.Internal;

/// <summary>
/// The savable classes a stored "$type" may name, each with the name it is stored under. A stored
/// name is only ever looked up here, so a save can never make the game load or create any other type.
/// </summary>
static class SavableClasses
{
    static readonly Dictionary<string, (string Module, Func<Savable> Create)> byClass = new();

    static SavableClasses()
    {
        Add<AudioSettingSavable>();
        Add<MusicSettingSavable>();
        Add<VibrationsSettingSavable>();
        Add<ColorBlindSettingSavable>();
        Add<DeveloperModeSavable>();
        Add<FakeAdsSavable>();
        Add<PolicyAcceptedSavable>();
        Add<AnalyticsLogSavable>();
        Add<PostprocessingQualitySavable>();
        Add<CurrencySavable>();
        Add<LevelIndexSavable>();
        Add<RewardProgressSavable>();
        Add<OwedCurrencySavable>();
        Add<OwedRewardProgressSavable>();
        Add<CollectionSavable>();
        Add<LastUnlockedCollectibleSavable>();
        Add<ItemFeaturedSavable>();
        Add<HighScoreSavable>();
        Add<PlayerSkeenSavable>();
    }

    /// <summary>Makes a class readable from a save; one outside the list above is written but dropped on reading.</summary>
    internal static void Add<T>() where T : Savable, new()
    {
        lock (byClass) byClass[typeof(T).FullName!] = (Module(typeof(T)), () => new T());
    }

    /// <summary>"ClassName, GameModule": the class's full name and its module.</summary>
    internal static string NameOf(Type type) => $"{type.FullName}, {Module(type)}";

    /// <summary>
    /// A new savable of the class a stored name gives, or null for a class we do not have. The
    /// module may carry a version after it and is compared without case, as it always was.
    /// </summary>
    internal static Savable? Create(string storedName)
    {
        var parts = storedName.Split(',');
        if (parts.Length < 2) return null;
        (string Module, Func<Savable> Create) known;
        lock (byClass)
            if (!byClass.TryGetValue(parts[0].Trim(), out known)) return null;
        return string.Equals(parts[1].Trim(), known.Module, StringComparison.OrdinalIgnoreCase) ? known.Create() : null;
    }

    static string Module(Type type) => type.Assembly.GetName().Name!;
}
