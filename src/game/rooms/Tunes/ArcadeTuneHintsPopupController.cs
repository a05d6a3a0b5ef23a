/*
 * Offers at most two mini-games that pay a tune and starts the one the player picks. The first
 * activation collects the candidate buttons; every activation then shuffles them if there are more
 * than two, shows the first two and hooks the click handlers, which deactivation unhooks. A click
 * flags in TempDataManager that tunes are being collected for the arcade, then changes the scene.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine.Platform;
using Engine.Widgets;

namespace Zephlings;

/// <summary>Too few tunes for an arcade toy: two games that pay a tune into the wallet, picked afresh each time.</summary>
public sealed class ArcadeTuneHintsPopupController : PopupController
{
    /// <summary>The colouring book's arcade tune sits on one of these pictures while it is locked.</summary>
    public const int FIRST_TUNE_PICTURE = 2;
    public const int LAST_TUNE_PICTURE = 9;
    public const int SHOWN_GAMES = 2;

    public Button? jumperBtn { get; set; }

    public Button? basketballBtn { get; set; }

    public Button? coloringBtn { get; set; }

    public bool isInitialised { get; private set; }

    public Random? random { get; private set; }

    /// <summary>The games that can be offered, in the order of the last choice.</summary>
    public List<Button> buttons { get; private set; } = new();

    public void Initialise()
    {
        random = new Random(RandomSource.Range(0, int.MaxValue));
        buttons = new List<Button>();
        if (jumperBtn is not null) buttons.Add(jumperBtn);
        if (basketballBtn is not null) buttons.Add(basketballBtn);
        // The second argument of Range is a count: 9 - 2 + 1 = 8 numbers, so pictures 2 to 9 are
        // tested, both ends included. One lock is enough to offer colouring, and the answer is
        // kept for as long as this popup stays initialised.
        bool coloring = Enumerable.Range(FIRST_TUNE_PICTURE, LAST_TUNE_PICTURE - FIRST_TUNE_PICTURE + 1).Any(PlayerDataManager.GetPictureLock);
        if (coloring && coloringBtn is not null) buttons.Add(coloringBtn);
        else coloringBtn?.GameObject.SetActive(false);
        isInitialised = true;
    }

    public void ShowTwoMinigames()
    {
        // OrderBy asks for each button's key once, so random keys give a proper shuffle. With two
        // buttons or fewer the order does not matter, as all are shown.
        if (buttons.Count > SHOWN_GAMES && random is Random r) buttons = buttons.OrderBy(_ => r.Next()).ToList();
        // Sets each button on or off, so one hidden by the last choice can come back.
        for (int i = 0; i < buttons.Count; i++) buttons[i].GameObject.SetActive(i < SHOWN_GAMES);
    }

    public void PlayJumper() => Play(Scenes.Jumper);

    public void PlayBasketball() => Play(Scenes.Basketball);

    public void PlayColoring() => Play(Scenes.Drawing);

    protected override void OnActivate()
    {
        base.OnActivate();
        if (!isInitialised) Initialise();
        ShowTwoMinigames();
        if (jumperBtn is not null) jumperBtn.Clicked += PlayJumper;
        if (basketballBtn is not null) basketballBtn.Clicked += PlayBasketball;
        if (coloringBtn is not null) coloringBtn.Clicked += PlayColoring;
    }

    protected override void OnDeactivate()
    {
        if (jumperBtn is not null) jumperBtn.Clicked -= PlayJumper;
        if (basketballBtn is not null) basketballBtn.Clicked -= PlayBasketball;
        if (coloringBtn is not null) coloringBtn.Clicked -= PlayColoring;
    }

    private static void Play(Scenes game)
    {
        // Set before the scene change, so the flag is already there when the game's scene starts.
        TempDataManager.CollectingTunesForArcadeRoom = true;
        BaseRoomController.ChangeScene(game, false);
    }
}
