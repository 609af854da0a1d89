/*
 * Supplies the board's timings, limits and tutorial layout, with the field initialisers serving as
 * built-in values. Load creates an instance with those values and lets the nested Reader overwrite
 * them from a JSON file. Reader passes each field's current value as the fallback, so a key that
 * is absent leaves its field alone without a log entry, while a present but unusable one is logged
 * with its line. A missing or unparsable file leaves all the built-in values in place.
 */
using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.Tweening;

/// <summary>
/// Every tuning value of the board, read from content/board/tuning.json (grouped by the part that
/// reads it, so not a one-class settings asset). A bad or missing value is reported with the file's
/// name and the built-in value is kept.
/// </summary>
public sealed class BoardTuning
{
    public const string FileName = "board/tuning.json";

    /// <summary>
    /// The initialisers here and below are the only place the defaults are written down; change one
    /// and the fallback in Reader follows. Flags and numbers without an initialiser start as false
    /// and 0.
    /// </summary>
    public float MoveSpeedDuration = 0.12f;
    public bool IsSpeedBased;
    public float JumpDurationInSec = 0.15f;
    public float FallDurationInSec = 0.18f;
    public Ease MovementEase = Ease.OutQuad;
    public bool IsWobbling = true;
    public bool IsGhostVisible = true;

    public int CurrentLineStartCount = 4;
    public float DelayBeforeClear = 0.12f;
    public float DelayBtwDestroyingObjects = 0.05f;
    public float DelayAfterClear = 0.03f;
    public float ClearBlockOnRevivingDelay = 0.03f;

    public float ComboTime = 2.5f;

    public float BubbleMoveDuration = 0.6f;
    public Ease BubbleMoveEase = Ease.InOutQuad;
    public bool BubbleIsSpeedBased;
    public int BubbleAmountBright = 30;

    public float MinLiquid;
    public float MaxLiquid = 1f;
    public float OutX = 0.5f;
    public float InY = 1f;

    /// <summary>
    /// Each line vector holds start column, cell count and pattern. The first, (2, 4, 2), starts at
    /// column 2 and covers columns 2 to 5.
    /// </summary>
    public TutorialSettings Tutorial = new()
    {
        tutorialLinesCount = 3,
        tutorialBlockIndex = 0,
        lineSettings1 = new Vector3(2, 4, 2),
        lineSettings2 = new Vector3(1, 6, 4),
        lineSettings3 = new Vector3(1, 7, 4),
        lineSettings4 = new Vector3(0, 7, 4),
    };
    public Vector2 TutorialTargetA = new(0, 0);
    public Vector2 TutorialTargetB = new(7, 0);
    /// <summary>
    /// Element 0 is where the hand starts and element 1 where it goes; Reader.Path keeps exactly
    /// these two.
    /// </summary>
    public Vector2[] HandA = { new(2.3f, 2.2f), new(0.3f, 2.2f) };
    public Vector2[] HandB = { new(5.3f, 2.2f), new(7.3f, 2.2f) };

    /// <summary>
    /// Hands back a new, usable object for a missing file or broken JSON too, so callers need no
    /// null check.
    /// </summary>
    public static BoardTuning Load(string path)
    {
        var tuning = new BoardTuning();
        if (!File.Exists(path))
        {
            Log.Error($"{path}: board tuning file is missing; built-in values are used");
            return tuning;
        }
        LinedValue root;
        // A syntax error discards the whole file, unlike a single bad value, which costs only its
        // own key.
        try { root = LinedJsonReader.ParseObject(File.ReadAllText(path)); }
        catch (LinedJsonException e)
        {
            Log.Error($"{path}: board tuning is not valid JSON ({e.Message}); built-in values are used");
            return tuning;
        }
        new Reader(path, root).Into(tuning);
        return tuning;
    }

    /// <summary>
    /// Reads one parsed file; the path is kept only for the messages.
    /// </summary>
    sealed class Reader(string path, LinedValue root)
    {
        /// <summary>
        /// Assigns field by field, so one rejected value does not stop the rest. A new tuning field
        /// needs a line here, or the file cannot change it.
        /// </summary>
        public void Into(BoardTuning t)
        {
            t.MoveSpeedDuration = Positive("block.moveSpeedDuration", t.MoveSpeedDuration);
            t.IsSpeedBased = Bool("block.isSpeedBased", t.IsSpeedBased);
            t.JumpDurationInSec = Positive("block.jumpDurationInSec", t.JumpDurationInSec);
            t.FallDurationInSec = Positive("block.fallDurationInSec", t.FallDurationInSec);
            t.MovementEase = EaseOf("block.movementEase", t.MovementEase);
            t.IsWobbling = Bool("block.isWobbling", t.IsWobbling);
            t.IsGhostVisible = Bool("block.isGhostVisible", t.IsGhostVisible);
            t.CurrentLineStartCount = (int)Positive("grid.currentLineStartCount", t.CurrentLineStartCount);
            t.DelayBeforeClear = NonNegative("grid.delayBeforeClear", t.DelayBeforeClear);
            t.DelayBtwDestroyingObjects = NonNegative("grid.delayBtwDestroyingObjects", t.DelayBtwDestroyingObjects);
            t.DelayAfterClear = NonNegative("grid.delayAfterClear", t.DelayAfterClear);
            t.ClearBlockOnRevivingDelay = NonNegative("grid.clearBlockOnRevivingDelay", t.ClearBlockOnRevivingDelay);
            t.ComboTime = Positive("combo.comboTime", t.ComboTime);
            t.BubbleMoveDuration = Positive("bubble.moveDuration", t.BubbleMoveDuration);
            t.BubbleMoveEase = EaseOf("bubble.moveEase", t.BubbleMoveEase);
            t.BubbleIsSpeedBased = Bool("bubble.isSpeedBased", t.BubbleIsSpeedBased);
            t.BubbleAmountBright = (int)NonNegative("bubble.amountBright", t.BubbleAmountBright);
            t.MinLiquid = NonNegative("bottle.minLiquid", t.MinLiquid);
            t.MaxLiquid = Positive("bottle.maxLiquid", t.MaxLiquid);
            t.OutX = NonNegative("bottle.outX", t.OutX);
            t.InY = NonNegative("bottle.inY", t.InY);
            t.Tutorial.tutorialLinesCount = (int)Positive("tutorial.tutorialLinesCount", t.Tutorial.tutorialLinesCount);
            t.Tutorial.tutorialBlockIndex = (int)NonNegative("tutorial.tutorialBlockIndex", t.Tutorial.tutorialBlockIndex);
            t.Tutorial.lineSettings1 = ScriptedLine("tutorial.lineSettings1", t.Tutorial.lineSettings1);
            t.Tutorial.lineSettings2 = ScriptedLine("tutorial.lineSettings2", t.Tutorial.lineSettings2);
            t.Tutorial.lineSettings3 = ScriptedLine("tutorial.lineSettings3", t.Tutorial.lineSettings3);
            t.Tutorial.lineSettings4 = ScriptedLine("tutorial.lineSettings4", t.Tutorial.lineSettings4);
            t.TutorialTargetA = Vec2("tutorial.targetA", t.TutorialTargetA);
            t.TutorialTargetB = Vec2("tutorial.targetB", t.TutorialTargetB);
            t.HandA = Path("tutorial.handA", t.HandA);
            t.HandB = Path("tutorial.handB", t.HandB);
            // Checked after all the reading, because the sum may mix a file value with a built-in
            // one. The defaults give 0.15 + 0.18 = 0.33 and pass. This only warns; the values stay
            // as read.
            if (t.JumpDurationInSec + t.FallDurationInSec >= 0.35f)
                Log.Warning($"{path}: jump plus fall ({t.JumpDurationInSec + t.FallDurationInSec}s) should stay under the 0.35s between start-of-play rises");
        }

        // A key "a.b" is member b of the object a; what is not there is null.
        LinedValue? At(string key)
        {
            LinedValue? at = root;
            // For "block.isWobbling" this takes "block" from the root and then "isWobbling" from
            // that. Once a step yields null, the remaining steps keep it null.
            foreach (var name in key.Split('.')) at = at?[name];
            return at;
        }

        /// <summary>
        /// Looks the key up again just to get its line number, so callers need to pass only the
        /// key.
        /// </summary>
        void Bad(string key, string what) =>
            Log.Error($"{path}, line {At(key)?.Line}: \"{key}\" {what}; the built-in value is kept");

        /// <summary>
        /// Shared path for all single numbers: an absent key returns the fallback silently, while a
        /// wrong type or a broken rule logs first. The rule text completes the log sentence after
        /// the key.
        /// </summary>
        float Number(string key, float fallback, Func<float, bool> ok, string rule)
        {
            var token = At(key);
            if (token is null) return fallback;
            if (!token.IsNumber) { Bad(key, "is not a number"); return fallback; }
            // The rule tests the value after narrowing to float, so something as small as 1e-50
            // has become 0 and fails Positive.
            var v = (float)token.Number;
            if (ok(v)) return v;
            Bad(key, rule);
            return fallback;
        }

        /// <summary>
        /// Zero is refused here but accepted by NonNegative, which serves delays and offsets where
        /// 0 is meaningful.
        /// </summary>
        float Positive(string key, float fallback) => Number(key, fallback, v => v > 0f, "must be above 0");
        float NonNegative(string key, float fallback) => Number(key, fallback, v => v >= 0f, "must not be negative");

        bool Bool(string key, bool fallback)
        {
            var token = At(key);
            if (token is null) return fallback;
            // Only the JSON literals count; the string "true" or the number 1 is reported and the
            // fallback kept.
            if (token.Kind is JsonValueKind.True or JsonValueKind.False) return token.Kind == JsonValueKind.True;
            Bad(key, "is not true or false");
            return fallback;
        }

        Ease EaseOf(string key, Ease fallback)
        {
            var token = At(key);
            if (token is null) return fallback;
            // Matching is case-sensitive: "OutQuad" is accepted, "outQuad" is not. The message
            // then lists the valid names.
            if (token.String is { } name && Enum.TryParse<Ease>(name, out var ease)) return ease;
            Bad(key, $"is not an ease ({string.Join(", ", Enum.GetNames<Ease>())})");
            return fallback;
        }

        /// <summary>
        /// Null means the problem has already been logged, so callers just fall back and do not
        /// report it again.
        /// </summary>
        float[]? Numbers(string key, LinedValue token, int count)
        {
            // The kind is tested first, so the items are looked at only when the token is an
            // array. The length must match exactly: two numbers for a Vector3 are refused, not
            // padded.
            if (token.Kind != JsonValueKind.Array || token.Items.Count != count || token.Items.Any(x => !x.IsNumber))
            {
                Bad(key, $"is not a list of {count} numbers");
                return null;
            }
            return token.Items.Select(x => (float)x.Number).ToArray();
        }

        Vector3 Vec3(string key, Vector3 fallback)
        {
            var token = At(key);
            if (token is null) return fallback;
            return Numbers(key, token, 3) is { } n ? new Vector3(n[0], n[1], n[2]) : fallback;
        }

        /// <summary>A scripted line (start column, cells, pattern); one that is a pattern must run inside the board.</summary>
        Vector3 ScriptedLine(string key, Vector3 fallback)
        {
            // Returns the fallback if the key is absent or malformed, so the board check below
            // also runs on the built-in line.
            var v = Vec3(key, fallback);
            // Whole numbers are used for the check alone; the vector is returned as it was read.
            var (column, cells) = ((int)v.X, (int)v.Y);
            // A line for which LinePatterns gives null is accepted without a column check.
            // Otherwise it must start at 0 or later and end within the width: start 1 with 7 cells
            // needs at least 8 columns.
            if (LinePatterns.ScriptedLine(cells, (int)v.Z) is null || (column >= 0 && column + cells <= BoardModel.Width)) return v;
            Bad(key, $"runs off the board's {BoardModel.Width} columns");
            return fallback;
        }

        Vector2 Vec2(string key, Vector2 fallback)
        {
            var token = At(key);
            if (token is null) return fallback;
            return Numbers(key, token, 2) is { } n ? new Vector2(n[0], n[1]) : fallback;
        }

        /// <summary>
        /// Expects a pair of points such as [[2.3, 2.2], [0.3, 2.2]], start first.
        /// </summary>
        Vector2[] Path(string key, Vector2[] fallback)
        {
            var token = At(key);
            if (token is null) return fallback;
            if (token is not { Kind: JsonValueKind.Array, Items.Count: 2 }) { Bad(key, "is not a start and a target point"); return fallback; }
            // Both points are read before deciding, so mistakes in both are logged in one run. If
            // either is bad, the whole fallback pair is kept, never a mix of file and built-in
            // points.
            var start = Numbers(key, token.Items[0], 2);
            var target = Numbers(key, token.Items[1], 2);
            return start is null || target is null ? fallback : new[] { new Vector2(start[0], start[1]), new Vector2(target[0], target[1]) };
        }
    }
}
