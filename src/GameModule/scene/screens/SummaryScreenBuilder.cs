/*
 * Builds the level summary and the coin jump that the reward screen also uses. Build puts a
 * LevelSummaryPanel and a SummaryNumbers on the same root: the first receives the buttons, groups
 * and multipliers, the second the title and counters, and both hold the coin counter. Creation
 * order matters for layering: Celebration makes its rays before the card and Confetti adds its
 * pieces after it, joined by the Celebration component passed between them. The currency target
 * given to Build is where the jumping coins end.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.UI;

/// <summary>The level summary: a burst of celebration, the level's number, its score and the coins earned counting up, next level, double for an ad, or no thanks.</summary>
public static class SummaryScreenBuilder
{
    public static void Build(SceneObject canvas, RectTransform currencyTarget)
    {
        var root = UiKit.Stretch(canvas, "Level Summary Panel");
        var panel = root.AddComponent<LevelSummaryPanel>();
        panel.content = UiKit.Content(root);
        panel.scoreToCurrencyMultiplier = SettingsAssets.Get<FloatVariable>(ScreenTuning.ScoreToCurrencyMultiplierAsset);
        panel.scoreToRewardProgressMultiplierCurve = SettingsAssets.Get<CurveVariable>(ScreenTuning.ScoreToRewardProgressMultiplierAsset);
        UiKit.Backdrop(panel.content.Object);
        var celebration = Celebration(panel.content.Object);

        // TitlePosition repeats these numbers: centre 80 plus half of 900 gives the top edge at
        // 530. Change the card's y or height and that field must change with it, or the rays and
        // confetti leave the ribbon.
        var card = UiKit.Card(panel.content.Object, "Card", new Vector2(0f, 80f), new Vector2(UiStyle.CardWidth, 900f));
        var numbers = root.AddComponent<SummaryNumbers>();
        numbers.panel = panel;
        // Not localised here, because SummaryNumbers writes the title; a LocalizeText on the same
        // label would compete with it.
        numbers.title = UiKit.Ribbon(card, "LevelComplete", localized: false);
        var score = UiKit.Rect(card, "Score", UiKit.Top, new Vector2(0f, -165f), new Vector2(700f, 70f));
        UiKit.Text(score, "ScoreFormat", UiStyle.HeadingSize, UiStyle.Title);
        numbers.score = Counting(score, ScoreCountSeconds);
        UiKit.Label(card, "Earned Title", "YouEarned", UiKit.Top, new Vector2(0f, -245f), new Vector2(700f, 60f), UiStyle.BodySize, UiStyle.Body);

        var earned = UiKit.Rect(card, "Earned", UiKit.Top, new Vector2(0f, -355f), new Vector2(560f, 150f));
        var coin = UiKit.Image(earned, "Coin", new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(130f), UiStyle.Gold, UiSprites.Coin);
        var amount = UiKit.Rect(earned, "Amount", UiKit.Center, new Vector2(70f, 0f), new Vector2(380f, 140f));
        UiKit.Text(amount, "{0}", UiStyle.TitleSize, UiStyle.Title);
        // One counter, two holders: the panel and SummaryNumbers both drive this same object, so a
        // change made through one is seen by the other.
        panel.currencyCounter = numbers.coins = Counting(amount, CoinsCountSeconds);

        var nextGroup = Group(card, "Next Level", UiKit.Top, new Vector2(0f, -560f), UiStyle.BigButton);
        panel.nextLevelButtonBasicGroup = nextGroup;
        panel.nextLevelButtonBasic = UiKit.Button(nextGroup.Object, "Next Level Button", "NextLevel", UiKit.Center, Vector2.Zero, UiStyle.BigButton, UiStyle.Primary);

        var multiplyGroup = Group(card, "Multiply", UiKit.Top, new Vector2(0f, -750f), UiStyle.Button);
        panel.multiplyCurrencyButtonGroup = multiplyGroup;
        panel.multiplyCurrencyButton = UiKit.Button(multiplyGroup.Object, "Multiply Button", "MultiplyCurrency", UiKit.Center, Vector2.Zero, UiStyle.Button, UiStyle.Reward);
        UiKit.Image(panel.multiplyCurrencyButton.Object, "Video", new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(80f), UiStyle.OnButton, UiSprites.IconVideo);

        // Sits on the backdrop below the card: the card ends at 80 - 450 = -370 and this starts at
        // -500 + 55 = -445, leaving 75 between them at the authored size.
        var declineGroup = Group(panel.content.Object, "Decline", UiKit.Center, new Vector2(0f, -500f), new Vector2(500f, 110f));
        panel.declineCurrencyButtonGroup = declineGroup;
        var decline = UiKit.Rect(declineGroup.Object, "Decline Button", UiKit.Center, Vector2.Zero, new Vector2(500f, 110f));
        UiKit.Image(decline, Color.Clear, raycastTarget: true);
        UiKit.Label(UiKit.Stretch(decline, "Label"), "NoThanks", UiStyle.BodySize, UiStyle.OnButton.WithAlpha(0.85f));
        panel.declineCurrencyButton = decline.AddComponent<Button>();

        panel.currencyAnimation = CurrencyJump(panel.content.Object, coin.RectTransform, currencyTarget);
        // Called after the card is built so the confetti are drawn over it.
        Confetti(panel.content.Object, celebration);
    }

    /// <summary>How long the score and then the coins take to count up as the summary opens.</summary>
    const float ScoreCountSeconds = 0.8f;
    const float CoinsCountSeconds = 1.2f;

    /// <summary>
    /// Both callers put the text on the object first, so the counter joins a label that already has
    /// its format.
    /// </summary>
    static Counter Counting(SceneObject o, float seconds)
    {
        var counter = o.AddComponent<Counter>();
        counter.animationDuration = seconds;
        return counter;
    }

    /// <summary>Where the title's ribbon sits: the card's top edge.</summary>
    static readonly Vector2 TitlePosition = new(0f, 80f + 450f);

    /// <summary>
    /// Confetti cycles through these by index, so colours can be added or removed freely, but the
    /// array must not be empty or the remainder would divide by zero.
    /// </summary>
    static readonly Color[] ConfettiColors = [UiStyle.Primary, UiStyle.Secondary, UiStyle.Reward, UiStyle.Gold, UiStyle.Danger, UiStyle.Ribbon, Color.White];

    const int ConfettiPieces = 36;

    /// <summary>The burst of rays behind the title, and the party's sound; the confetti join over the card.</summary>
    static Celebration Celebration(SceneObject content)
    {
        // A point of no size on the card's top edge; the rays are centred on it and spread out on
        // all sides.
        var o = UiKit.Rect(content, "Celebration", UiKit.Center, TitlePosition, Vector2.Zero);
        var celebration = o.AddComponent<Celebration>();
        celebration.rays = UiKit.Image(o, "Rays", UiKit.Center, Vector2.Zero, new Vector2(1050f), UiStyle.Gold.WithAlpha(0.22f), UiSprites.Rays).RectTransform;
        var sound = o.AddChild("Sound").AddComponent<LevelSummaryStartedAudio>();
        sound.audioClips = [ClipLibrary.Get(ClipNames.Celebration)];
        return celebration;
    }

    static void Confetti(SceneObject content, Celebration celebration)
    {
        var layer = UiKit.Rect(content, "Confetti", UiKit.Center, TitlePosition, Vector2.Zero);
        for (var i = 0; i < ConfettiPieces; i++)
        {
            // One piece in three is a circle, 12 of the 36, and the rest are plain strips with no
            // sprite. With seven colours the pairing of shape and colour repeats only after 21
            // pieces, so circles come in all the colours.
            var round = i % 3 == 0;
            var size = round ? new Vector2(26f) : new Vector2(34f, 18f);
            var piece = UiKit.Image(layer, "Piece", UiKit.Center, Vector2.Zero, size, ConfettiColors[i % ConfettiColors.Length], round ? UiSprites.Circle : null);
            // Pieces start hidden, stacked on one point, and are handed to the celebration, which
            // owns them from here on.
            piece.Object.SetActive(false);
            celebration.confetti.Add(piece.RectTransform);
        }
    }

    /// <summary>
    /// Takes the parent and anchor as well, since two groups hang from the card's top and the
    /// decline from the panel's centre.
    /// </summary>
    static ContentGroup Group(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiKit.Rect(parent, name, anchor, position, size).AddComponent<ContentGroup>();

    /// <summary>
    /// The jump's layer covers the whole content, while source and destination may lie elsewhere in
    /// the canvas. The caller must have built both rectangles first.
    /// </summary>
    public static UIAnimation CurrencyJump(SceneObject content, RectTransform source, RectTransform destination)
    {
        var jump = UiKit.Stretch(content, "Currency Jump").AddComponent<UIParticleJumpAnimation>();
        jump.particleCount = ScreenTuning.CurrencyJumpCoins;
        jump.source = source;
        jump.destination = destination;
        jump.vibrationsEnabled = true;
        // Coins are described by a callback instead of being placed here; each gets its size and
        // sprite from it, and its image takes no touches.
        jump.particleTemplate = new Template("Coin", o =>
        {
            RectTransform.On(o).SizeDelta = new Vector2(90f);
            UiKit.Image(o, UiStyle.Gold, UiSprites.Coin);
        });
        return jump;
    }
}
