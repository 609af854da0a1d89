using Engine;

/// <summary>
/// Creates the content of the level the player is on and replaces it between levels. Past the end
/// of the list it draws later levels at random, avoiding the most recently loaded ones; a failed
/// or abandoned level comes back as the very same asset.
/// </summary>
public sealed class LevelManager : Component
{
    internal CustomLevel? _testLevel;
    internal CustomLevel[] _customLevels = [];
    internal Func<float, float> _requiredProgressCurve = LevelCurves.RequiredProgress;
    internal Func<float, float> _difficultyCurve = LevelCurves.Difficulty;
    internal Queue<int> _palyedLevels = new();
    internal int _minRandomLevel;
    internal int _playedLevelsSize;
    internal int _usedMinRandomLevel;
    internal int _usedPlayedLevelsSize;
    internal SceneObject? _currentLevelInstance;
    internal bool _repeatLevel;
    // The asset created last: a failed or abandoned level comes back as this very one.
    CustomLevel? lastSpawned;

    protected override void Awake()
    {
        LevelTransitionStarted.AddListener(OnLevelTransitionStarted);
        LevelStartRequested.AddListener(OnLevelStartRequested);
        LevelFinished.AddListener(OnLevelFinished);
    }

    protected override void Start()
    {
        _usedMinRandomLevel = CheckValueAndAssign(_minRandomLevel, _customLevels.Length, 0, "[LevelManager] Min Random Level changed to {0}!");
        _usedPlayedLevelsSize = CheckValueAndAssign(_playedLevelsSize, _customLevels.Length - _usedMinRandomLevel, 0, "[LevelManager] Played Levels Size changed to {0}!");
        _palyedLevels = new Queue<int>(_usedPlayedLevelsSize + 1);
        CleanUp();
        Spawn();
    }

    protected override void OnDestroy()
    {
        LevelTransitionStarted.RemoveListener(OnLevelTransitionStarted);
        LevelStartRequested.RemoveListener(OnLevelStartRequested);
        LevelFinished.RemoveListener(OnLevelFinished);
    }

    internal static int CheckValueAndAssign(int proposedValue, int limit, int alternateValue, string warningInfo)
    {
        var result = proposedValue < limit ? proposedValue : alternateValue;
        if (result != proposedValue) Log.Warning(string.Format(warningInfo, alternateValue));
        return result;
    }

    void OnLevelTransitionStarted(LevelTransitionStarted e)
    {
        CleanUp();
        Spawn();
    }

    void OnLevelStartRequested(LevelStartRequested e) =>
        new LevelStarted(e.Index, (int)_requiredProgressCurve(e.Index), Math.Clamp(_difficultyCurve(e.Index), 0f, 1f)).Invoke();

    void OnLevelFinished(LevelFinished e) => _repeatLevel = e.LevelResult != LevelResult.Completed;

    void CleanUp()
    {
        // Immediately, so the old bottles are gone before the new level's are looked up.
        if (_currentLevelInstance is { IsDestroyed: false }) Scene.DestroyImmediate(_currentLevelInstance);
        _currentLevelInstance = null;
    }

    void Spawn() => LoadLevel(GameState.Default.Get<LevelIndexSavable>().Value);

    void LoadLevel(int lvlIndex)
    {
        // A repeat needs an earlier level of this run; without one the index decides as usual.
        if (_repeatLevel && lastSpawned is { } last)
        {
            LoadAsset(last);
            return;
        }
        if (_testLevel is not null)
        {
            LoadAsset(_testLevel);
            return;
        }
        if (_customLevels.Length == 0)
        {
            Log.Warning("[LevelManager] You have no level prefabs");
            return;
        }
        if (lvlIndex < 0)
        {
            // An index set below the list (a slider, an edited save) must not crash every start.
            Log.Warning($"[LevelManager] Level index {lvlIndex} is below 0; the first level is loaded");
            lvlIndex = 0;
        }
        if (lvlIndex >= _customLevels.Length) lvlIndex = GetRandomLevel();
        LoadAsset(_customLevels[lvlIndex]);
        _palyedLevels.Enqueue(lvlIndex);
        while (_palyedLevels.Count > _usedPlayedLevelsSize) _palyedLevels.Dequeue();
    }

    int GetRandomLevel()
    {
        int index;
        do index = Scene.Random.Next(_usedMinRandomLevel, _customLevels.Length);
        while (_palyedLevels.Contains(index));
        return index;
    }

    void LoadAsset(CustomLevel level)
    {
        _currentLevelInstance = Scene.Create(level.levelTemplate);
        lastSpawned = level;
        new LevelSpawned(level).Invoke();
    }
}
