/*
 * Assembles a freed bird from two parts made separately: Build gives the body with its controller,
 * flight settings, dive and hit mark, and Faces gives a template per theme for the skeleton. They
 * meet when BabyBirdController.InitializeForLevel hangs the face under the body. The mark and the
 * dive start switched off, and the controller switches them on when an attacking bird strikes.
 */
namespace Fizzmoth.Game.Play;

/// <summary>Builds a freed bird and its faces. The birds that stay gather on the right of the stage.</summary>
public static class FreedBirdTemplate
{
    public static readonly IReadOnlyList<Vector2> Exits = [new(-3.6f, 2.6f), new(3.6f, 2.6f), new(-3.6f, 0.6f), new(3.6f, 0.9f)];

    /// <summary>
    /// One above the highest ground order of BabyBirdController, 13, so a flying bird is drawn in
    /// front of those that have landed.
    /// </summary>
    const int FlyingOrder = 14;
    const int MarkOrder = 16;

    /// <summary>Where the bird was struck free, for a moment.</summary>
    const string Hit = "play/hit";

    /// <summary>
    /// A theme may stand here once, since Faces makes it a dictionary key and a repeated key
    /// throws. FliesAway has no effect on a dragon level, where the bird attacks.
    /// </summary>
    static readonly (RescueBirdTheme Theme, string Rig, bool FliesAway)[] Birds =
    [
        (RescueBirdTheme.FlyAway_Bird_Pink, "bird-pink", false),
        (RescueBirdTheme.FlyAway_Bird_Green, "bird-green", true),
        (RescueBirdTheme.FlyAway_Bird_Purple, "bird-purple", false),
        (RescueBirdTheme.FlyAway_Bird_Red, "bird-red", true),
        (RescueBirdTheme.FlyAway_Bird_Yellow, "bird-yellow", false),
        (RescueBirdTheme.FlyAway_Bird_Blue, "bird-blue", false),
        (RescueBirdTheme.Attacking_Bird_First, "bird-pilot", false),
        (RescueBirdTheme.Attacking_Bird_Second, "bird-knight", false),
    ];

    /// <summary>
    /// Each entry is a function that builds its face when called; no face is built here.
    /// </summary>
    public static Dictionary<RescueBirdTheme, Template> Faces() =>
        Birds.ToDictionary(face => face.Theme, Template (face) => () => Face(face.Theme, face.Rig, face.FliesAway));

    /// <summary>
    /// Has the figure of that bird and the mark of its freeing drawn ahead, for a cage that frees it: the frame that frees it would
    /// otherwise draw them, or show the bird without the parts it had no time for.
    /// </summary>
    public static void PrepareFace(RescueBirdTheme theme)
    {
        Art.Get(Hit).Prepare();
        // A theme missing from the table prepares the mark alone.
        foreach (var (kind, rig, _) in Birds)
        {
            if (kind == theme)
            {
                Rig.Get(rig).Prepare();
            }
        }
    }

    public static SceneObject Build(IReadOnlyList<Transform> exits)
    {
        var hit = new SceneObject("Hit").Sorted(MarkOrder).With(new SpriteRenderer { Sprite = Art.Get(Hit) }).With(PopIn(true)).Inactive();
        var bird = new BabyBirdController
        {
            hitText = hit.Require<TweenMeNonUI>(),
            speechBubbleTemplate = Speech,
            landingAreas = [new Rect(1.3f, -2.62f, 0.7f, 0.14f), new Rect(1.55f, -2.95f, 0.45f, 0.25f)],
            flyAwayBirdScreenOutPoint = exits,
            walkArea = new Rect(1.25f, -3, 0.75f, 0.55f),
            walkAreaExtended = new Rect(1.25f, -3.1f, 0.75f, 0.65f),
            minimumWalkDistance = 0.05f,
            attackingBirdPositionShift = new Vector2(-0.03f, -0.08f),
            manipulateVec = new Vector2(-1.6f, -1),
        };
        // Starts disabled and is enabled by BabyBirdController.Strike, which looks it up on the
        // bird's own object, so the two have to stay together.
        var dive = new _TweenPosition
        {
            Enabled = false,
            durations = [0.55f, 0.45f],
            tweenCurves =
            [
                new TweenCurve { x = Curve.Smooth((0, 0), (0.4f, -0.12f), (0.7f, 0.15f), (1, 1)), y = Curve.Smooth((0, 0), (0.6f, -0.45f), (1, 1)) },
                new TweenCurve { y = Curve.Smooth((0, 0), (0.35f, 0.7f), (1, 1)) },
            ],
        };
        return new SceneObject("FreedBird").Sorted(FlyingOrder).WithSound(out _).With(dive).With(bird).Holding(hit);
    }

    static SceneObject Face(RescueBirdTheme theme, string rig, bool fliesAway) => new SceneObject("Face").Scaled(0.82f)
        .With(new Skeleton(rig, AnimName.BirdAnimation.Happy_Rescued))
        .With(new BabyBirdItem { me = theme, faceFlyDirection = FaceDirection.RIGHT, flyAwayBird = fliesAway });

    static SceneObject Speech()
    {
        // The same tween and renderer objects are put into the scene below, so that the bubble
        // acts on what is shown.
        var speech = new SpeechBubble
        {
            tweenMe = PopIn(false),
            emotesSprites = [Art.Get("play/emote-heart"), Art.Get("play/emote-notes"), Art.Get("play/emote-star")],
            emoteRenderer = new SpriteRenderer(),
        };
        return new SceneObject("Speech").At(-0.06f, 0.24f).Sorted(MarkOrder)
            .With(new SpriteRenderer { Sprite = Art.Get("play/speech") }).With(speech.tweenMe).With(speech)
            .Holding(new SceneObject("Emote").At(-0.08f, 0.29f).With(speech.emoteRenderer));
    }

    /// <summary>
    /// The hit mark needs onEnable true, because ShowHit merely activates its object; the speech
    /// bubble takes false and calls Show itself.
    /// </summary>
    static TweenMeNonUI PopIn(bool onEnable) => new()
    {
        showEffect = TweenMeNonUI.ShowEffect.Scale0to1,
        enableTweenType = Ease.OutBack,
        disableTweenType = Ease.InBack,
        showTime = 0.22f,
        closeTime = 0.2f,
        showOnEnable = onEnable,
    };
}
