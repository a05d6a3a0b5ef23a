using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Text;
using Engine.Widgets;
using Lumbrix;
using Lumbrix.Utils.Debug.Console;

namespace Zephlings;

/// <summary>The title screen: the game's name over the hills, a big Play button, the music and sound switches, the privacy button behind the parental gate and the video button.</summary>
public static class IntroScene
{
    public const float MARGIN = 48f;
    public static readonly Vector2 PLAY_SIZE = new(520f, 220f);
    public static readonly Vector2 SWITCH_SIZE = new(330f, 110f);
    public static readonly Vector2 PRIVACY_SIZE = new(300f, 110f);
    public const float SWITCH_GAP = 24f;

    /// <summary>
    /// The switches start below the developer console's tap corner (both canvases scale with the window's height),
    /// so presses that open the console never flip a switch.
    /// </summary>
    public static readonly float SWITCH_TOP =
        ConsoleLook.ACTION_BUTTON_SIZE.Y / ConsoleLook.REFERENCE.Y * Canvas.DEFAULT_REFERENCE.Y + SWITCH_GAP;
    /// <summary>Whole clouds in the sky above the title, clear of the top edge and of the switch cards at the top right.</summary>
    public static readonly Vector3[] CLOUDS = { new(-6.2f, 3.55f, 9f), new(4.3f, 3.3f, 9f), new(-0.6f, 3.85f, 9f) };
    public const float CLOUD_SCALE = 0.8f;

    public static void Build(Scene scene)
    {
        SceneAudio.Controllers();
        SceneBasics.MainCamera(Palette.SkyTop);
        DressUpCatalogue.PlaceDatabase();
        SceneBasics.Sky();
        foreach (Vector3 at in CLOUDS) SceneBasics.SpriteObject("Cloud", TitleArt.Cloud(), at, -50).Transform.LocalScale = new Vector3(CLOUD_SCALE, CLOUD_SCALE, 1f);
        SceneBasics.SpriteObject("Hills", TitleArt.Hills(), new Vector3(0f, -2.6f, 8f), -40);
        TitleCreatures.Build();
        Label("Title", "Zephlings", 2.2f, Palette.Ink, new Vector3(0f, 1.7f, 0f));
        Label("Tagline", "hatch, raise and play", 0.6f, Palette.InkSoft, new Vector3(0f, 0.25f, 0f));

        // The title decides when its panel shows (later launches, the privacy policy closed); made before the world,
        // so it has started when the world first asks.
        new GameObject(nameof(PanelAdController)).AddComponent<PanelAdController>().autoShow = false;
        World world = new GameObject("World").AddComponent<World>();
        world.mixer = AudioSystem.Current.Mixer;
        new GameObject(nameof(ABSessionTracker)).AddComponent<ABSessionTracker>();
        new GameObject(nameof(SceneTimeTracker)).AddComponent<SceneTimeTracker>();
        Interface(world);
        SceneBasics.Fader();
    }

    private static void Interface(World world)
    {
        RectTransform root = SceneBasics.SafeCanvas("Canvas");

        Button play = UiBuilder.Button(root, "PlayButton", "Play", UiSkin.Accent);
        RectTransform playRect = play.GetComponent<RectTransform>()!;
        playRect.Place(new Vector2(0.5f, 0.24f), Vector2.Zero, PLAY_SIZE);
        Label caption = playRect.Transform.Find("Caption")!.GetComponent<Label>()!;
        caption.FontSize = UiSkin.TITLE_SIZE * 1.3f;
        caption.Color = Color.White;
        play.Clicked += world.StartGame;
        world.transformPlayButton = playRect.Transform;

        world.toggleMusic = Switch(root, "MusicSwitch", "Music", 0, world.ToggleMusic);
        world.toggleSFX = Switch(root, "SoundSwitch", "Sound", 1, world.ToggleSFX);

        Button privacy = UiBuilder.Button(root, "PrivacyButton", "Privacy", Palette.Lilac);
        privacy.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(MARGIN, MARGIN), PRIVACY_SIZE);
        ParentalGateButtonLock privacyLock = privacy.GameObject.AddComponent<ParentalGateButtonLock>();
        privacyLock.onCorrectAnswer = world.PrivacyPolicy;
        ParentalGate gate = ParentalGatePanel.Build();
        privacy.Clicked += () => gate.Show(privacyLock);

        Button videos = UiBuilder.Button(root, "VideosButton", "Videos", Palette.Mint);
        videos.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0f), new Vector2(-MARGIN, MARGIN), PRIVACY_SIZE);
        videos.Clicked += world.OpenVideos;

        DailyBonusBoard.AppearButton(root, new Vector2(0f, 1f), new Vector2(MARGIN, -MARGIN));
        DailyBonusBoard.Build();
    }

    private static Toggle Switch(RectTransform root, string name, string caption, int row, System.Action handler)
    {
        RectTransform card = UiBuilder.Card(root, name + "Card");
        card.Place(Vector2.One, new Vector2(-MARGIN, -SWITCH_TOP - row * (SWITCH_SIZE.Y + SWITCH_GAP)), SWITCH_SIZE);
        Toggle toggle = UiBuilder.Toggle(card, name, caption, true);
        toggle.GetComponent<RectTransform>()!.Stretch(12f);
        toggle.ValueChanged += _ => handler();
        return toggle;
    }

    private static void Label(string name, string text, float size, Color color, Vector3 position)
    {
        var obj = new GameObject(name);
        TextRenderer renderer = obj.AddComponent<TextRenderer>();
        renderer.Text = text;
        renderer.Size = size;
        renderer.Color = color;
        obj.Transform.Position = position;
    }
}
