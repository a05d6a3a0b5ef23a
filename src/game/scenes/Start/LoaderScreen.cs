/*
 * Assembles the loading screen: an animated owl, a progress bar on its own canvas, and the Loader
 * that is given both. Build makes the logo and bar first, because the Loader's fields refer to
 * them. The logo's root plays an opening that passes into a looping idle, while wings and eyes run
 * small looping animators of their own underneath. Keys turns lists of time and value into the
 * curves used throughout.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.Rendering;
using Engine.Text;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// The start scene's loading screen: the maker's owl pops in, bobs and blinks, and once it has landed the bar
/// below fills while the title scene loads.
/// </summary>
public static class LoaderScreen
{
    public const string IDLE_STATE = "owl_idle";
    public const Scenes TARGET = Scenes.Intro;
    public static readonly Vector3 LOGO_POSITION = new(0f, 0.9f, 0f);
    public static readonly Vector2 BAR_SIZE = new(920f, 144f);
    public const float BAR_HEIGHT_FRACTION = 0.13f;

    /// <summary>The fill's gap to the track's edge, as a share of the bar's height.</summary>
    public const float FILL_INSET = 0.14f;

    public static Loader Build()
    {
        StateAnimator logo = Logo();
        GameObject holder = Bar(out ProgressBar bar);
        Loader loader = new GameObject(nameof(Loader)).AddComponent<Loader>();
        loader.animator = logo;
        loader.progressBarHolder = holder;
        loader.progressBar = bar;
        loader.sceneToLoad = TARGET;
        return loader;
    }

    private static StateAnimator Logo()
    {
        var root = new GameObject("Logo");
        root.Transform.Position = LOGO_POSITION;
        // Matches the first key of the opening's scale curve, so the owl has no visible size until
        // that state grows it.
        root.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        SceneBasics.SpriteObject("Owl", LogoArt.Body(), Vector3.Zero, 1, root.Transform);
        // The side mirrors the horizontal offset and leaves the vertical one alone, so one wing
        // drawing and one eye drawing serve both halves.
        foreach (float side in new[] { -1f, 1f })
        {
            Flap(SceneBasics.SpriteObject(side < 0 ? "LeftWing" : "RightWing", LogoArt.Wing(), new Vector3(LogoArt.WING_OFFSET * new Vector2(side, 1f), 0f), 0, root.Transform), side);
            Blink(SceneBasics.SpriteObject(side < 0 ? "LeftEye" : "RightEye", LogoArt.Eye(), new Vector3(LogoArt.EYE_OFFSET * new Vector2(side, 1f), 0f), 2, root.Transform));
        }
        Word(root);

        StateAnimator animator = root.AddComponent<StateAnimator>();
        // The scale overshoots to 1.18, dips to 0.92 and settles at 1 by 1.1 seconds; the repeated
        // last key holds it there until 1.3. Rotation ends at 0, where the idle state's rotation
        // begins.
        AnimatorState opening = animator.AddState(Loader.DEFAULT_ANIM_NAME)
            .Animate(AnimatedProperty.LocalScale, Keys((0f, 0f), (0.45f, 1.18f), (0.7f, 0.92f), (0.9f, 1.04f), (1.1f, 1f), (1.3f, 1f)))
            .Animate(AnimatedProperty.RotationZ, Keys((0f, -12f), (0.45f, 6f), (0.75f, -4f), (1f, 0f)));
        opening.Next = IDLE_STATE;
        // The position keys are absolute, so they are built on LOGO_POSITION.Y: 0.9 up to 1.08 and
        // back. Both curves end at 1.6 seconds on their starting values, which keeps the loop free
        // of jumps.
        AnimatorState idle = animator.AddState(IDLE_STATE)
            .Animate(AnimatedProperty.LocalPositionY, Keys((0f, LOGO_POSITION.Y), (0.8f, LOGO_POSITION.Y + 0.18f), (1.6f, LOGO_POSITION.Y)))
            .Animate(AnimatedProperty.RotationZ, Keys((0f, 0f), (0.4f, 2.5f), (1.2f, -2.5f), (1.6f, 0f)));
        idle.Loop = true;
        return animator;
    }

    private static void Flap(GameObject wing, float side)
    {
        StateAnimator animator = wing.AddComponent<StateAnimator>();
        // Multiplying by side mirrors the beat: the right wing goes from 18 to 50 degrees, the
        // left from -18 to -50. Two beats take 0.8 seconds, then the wing rests for another 0.8.
        animator.AddState("flap").Animate(AnimatedProperty.RotationZ,
            Keys((0f, 18f * side), (0.2f, 50f * side), (0.4f, 18f * side), (0.6f, 50f * side), (0.8f, 18f * side), (1.6f, 18f * side))).Loop = true;
    }

    private static void Blink(GameObject eye)
    {
        StateAnimator animator = eye.AddComponent<StateAnimator>();
        // Open for 2.2 seconds, nearly shut at 2.3, open again at 2.4. Both eyes use the same
        // times, so they blink together.
        animator.AddState("blink").Animate(AnimatedProperty.LocalScaleY, Keys((0f, 1f), (2.2f, 1f), (2.3f, 0.1f), (2.4f, 1f), (2.8f, 1f))).Loop = true;
    }

    private static void Word(GameObject root)
    {
        var word = new GameObject("Maker", root.Transform);
        word.Transform.LocalPosition = new Vector3(0f, -2.35f, 0f);
        TextRenderer text = word.AddComponent<TextRenderer>();
        text.Text = "Lumbrix";
        text.Size = 0.75f;
        text.Color = Palette.Ink;
    }

    private static GameObject Bar(out ProgressBar bar)
    {
        Canvas canvas = Canvas.Create("LoaderCanvas");
        RectTransform holder = RectTransform.Create("ProgressBar", canvas.Transform)
            .Place(new Vector2(0.5f, BAR_HEIGHT_FRACTION), Vector2.Zero, BAR_SIZE);
        holder.GameObject.AddComponent<Image>().Sprite = LoadingBarArt.TrackSprite();
        // The inset is taken from the height and used on all sides: 144 × 0.14, about 20 units.
        RectTransform area = RectTransform.Create("Fill Area", holder.Transform).Stretch(BAR_SIZE.Y * FILL_INSET);
        RectTransform fillRect = RectTransform.Create("Fill", area.Transform).Stretch();
        Image fill = fillRect.GameObject.AddComponent<Image>();
        fill.Sprite = LoadingBarArt.FillSprite();
        // Sliced with ends as round as the fill is high, so the growing end stays round inside the track.
        fill.Type = ImageType.Sliced;
        // Drawn height over artwork height: 144 × 0.72 is about 104 units, divided by FILL_HEIGHT.
        // Changes to the bar's height or inset carry through.
        fill.BorderScale = BAR_SIZE.Y * (1f - 2f * FILL_INSET) / LoadingBarArt.FILL_HEIGHT;
        bar = holder.GameObject.AddComponent<ProgressBar>();
        // Assigned before the value, so the bar already has its fill when it is set to empty.
        bar.FillRect = fillRect;
        bar.SetValueImmediate(0f);
        return holder.GameObject;
    }

    private static Curve Keys(params (float Time, float Value)[] keys)
    {
        var curve = new Curve();
        foreach ((float time, float value) in keys) curve.AddKey(new Keyframe(time, value));
        return curve;
    }
}
