/*
 * Steps a table through AirHockeyState: SetState does the work of entering a state, and animation
 * callbacks or a timed routine call it again for the next. The seats' OnHasAnimal events start a
 * game through OnSeatChanged and StartMatch; Goal plays a point, then Scored shows the result and
 * picks NewMatch or EndGame. Both win counts last from one Idle to the next. Steps that run later
 * are bound to the shared game token, which OnSeatChanged cancels when a seat empties mid-game.
 */
using System.Collections;
using System.Globalization;
using Engine.Audio;
using Engine.Objects;
using Engine.Platform;
using Engine.Text;

namespace Zephlings;

/// <summary>
/// The air hockey table: once both seats are taken it plays simulated points, each won by either side at even odds,
/// until one side has two; the winner dances and both players leave.
/// </summary>
public sealed class AirHockey : Behaviour
{
    /// <summary>
    /// Points needed to win, so a game lasts two or three points.
    /// </summary>
    public const int WIN_COUNT = 2;
    public const float SCORE_VOLUME = 0.5f;
    public const string SCORE_FORMAT = "<mspace=0.6em>{0} : {1}</mspace>";

    /// <summary>
    /// A point runs from a ToWin state to the matching Won state, then to NewMatch for another
    /// point or to EndGame, which leads back to Idle.
    /// </summary>
    public enum AirHockeyState
    {
        None = 0,
        Idle = 1,
        RightToWin = 2,
        RightWon = 3,
        LeftToWin = 4,
        LeftWon = 5,
        NewMatch = 6,
        EndGame = 7,
    }

    private readonly RideToken game = new();

    /// <summary>Scene data: the table's animator, its seats, the score, the celebration and the clips.</summary>
    public AirHockeyAnimations? animController { get; set; }

    public AirHockeySeat? rightSeat { get; set; }

    public AirHockeySeat? leftSeat { get; set; }

    public TextRenderer? scoreText { get; set; }

    public ParticleEffects? particleFx { get; set; }

    public AudioClip? rightWinSfx { get; set; }

    public AudioClip? leftWinSfx { get; set; }

    public AudioClip? respawnSfx { get; set; }

    public AirHockeyState state { get; private set; }

    public int rightWinCount { get; private set; }

    public int leftWinCount { get; private set; }

    protected override void OnStart()
    {
        Transform.Position = Transform.Position with { Y = RoomRestrictions.GetYFromZ(Transform.Position.Z) };
        if (rightSeat is not null) rightSeat.OnHasAnimal += OnSeatChanged;
        if (leftSeat is not null) leftSeat.OnHasAnimal += OnSeatChanged;
        SetState(AirHockeyState.Idle);
    }

    protected override void OnDestroyed()
    {
        if (rightSeat is not null) rightSeat.OnHasAnimal -= OnSeatChanged;
        if (leftSeat is not null) leftSeat.OnHasAnimal -= OnSeatChanged;
    }

    public void SetState(AirHockeyState newState)
    {
        // Stored before the actions below, so code they trigger already sees the new state.
        state = newState;
        switch (newState)
        {
            case AirHockeyState.Idle:
                // The counts are cleared only here; NewMatch keeps them, as it is the next point
                // of the same game.
                rightWinCount = leftWinCount = 0;
                if (scoreText is not null) scoreText.Text = "";
                animController?.PlayAnimation(AirHockeyAnimation.Idle, true, 0);
                break;
            case AirHockeyState.RightToWin:
                Goal(rightSeat, leftSeat, rightWinSfx, AirHockeyAnimation.RightWins, AirHockeyState.RightWon);
                break;
            case AirHockeyState.LeftToWin:
                Goal(leftSeat, rightSeat, leftWinSfx, AirHockeyAnimation.LeftWins, AirHockeyState.LeftWon);
                break;
            case AirHockeyState.RightWon:
                rightWinCount++;
                Scored(rightSeat, leftSeat);
                break;
            case AirHockeyState.LeftWon:
                leftWinCount++;
                Scored(leftSeat, rightSeat);
                break;
            case AirHockeyState.NewMatch:
                PlayAtTable(respawnSfx);
                animController?.PlayAnimation(AirHockeyAnimation.PuckRespawn, 0, game.Bind(StartMatch));
                break;
            case AirHockeyState.EndGame:
                // With the state already EndGame, a seat that reports itself empty during removal
                // is ignored by OnSeatChanged, and the animation's callback makes the return to
                // Idle.
                rightSeat?.BeginRemove();
                leftSeat?.BeginRemove();
                animController?.PlayAnimation(AirHockeyAnimation.PuckRespawn, 0, game.Bind(() => SetState(AirHockeyState.Idle)));
                break;
        }
    }

    /// <summary>The score, left points first, in digits of one width.</summary>
    public void ShowScore(bool withSound)
    {
        if (withSound) SoundController.PlaySound(Sounds.MachineApprove, SCORE_VOLUME, true, Transform.Position.X);
        if (scoreText is not null) scoreText.Text = string.Format(CultureInfo.InvariantCulture, SCORE_FORMAT, leftWinCount, rightWinCount);
    }

    private void OnSeatChanged(bool hasAnimal)
    {
        if (!hasAnimal)
        {
            // No game is running to abandon in these two states.
            if (state is AirHockeyState.Idle or AirHockeyState.EndGame) return;
            game.Cancel();
            SetState(AirHockeyState.Idle);
            // Undoes StartMatch, which turned the seats' timers off for the game.
            SetTimers(true);
            return;
        }
        // The first player to sit stops here; the second one's event starts the game.
        if (rightSeat is not { HasAnimal: true } || leftSeat is not { HasAnimal: true }) return;
        ShowScore(false);
        StartMatch();
    }

    private void StartMatch()
    {
        SetTimers(false);
        // A value of 0.7 gives the point to the right, while exactly 0.5 gives it to the left.
        SetState(RandomSource.Value > 0.5f ? AirHockeyState.RightToWin : AirHockeyState.LeftToWin);
    }

    /// <summary>
    /// Plays the point without counting it; the count rises on entering the state in then, once the
    /// animation has ended.
    /// </summary>
    private void Goal(AirHockeySeat? winner, AirHockeySeat? loser, AudioClip? sfx, AirHockeyAnimation animation, AirHockeyState then)
    {
        winner?.PlayWinAnimation();
        loser?.PlayLoseAnimation();
        PlayAtTable(sfx);
        animController?.PlayAnimation(animation, 0, game.Bind(() => SetState(then)));
    }

    private void Scored(AirHockeySeat? winner, AirHockeySeat? loser)
    {
        ShowScore(true);
        // If right, left and right score in turn, the counts reach 2 and 1 on the third point and
        // the game is over, shown as 1 : 2 because left comes first.
        bool over = rightWinCount == WIN_COUNT || leftWinCount == WIN_COUNT;
        // The winner's reaction returns how long to wait before the next state; without a winner
        // seat the wait is 0.
        float delay = winner?.PlayWinReaction(over) ?? 0f;
        loser?.PlayLoseReaction();
        if (over) particleFx?.PlayStartEffects();
        StartRoutine(After(delay, game.Bind(() => SetState(over ? AirHockeyState.EndGame : AirHockeyState.NewMatch))));
    }

    private static IEnumerator After(float delay, System.Action step)
    {
        yield return Yielder.Wait(delay);
        step();
    }

    private void SetTimers(bool enabled)
    {
        if (rightSeat is not null) rightSeat.EquipTimerEnabled = enabled;
        if (leftSeat is not null) leftSeat.EquipTimerEnabled = enabled;
    }

    private void PlayAtTable(AudioClip? clip) => SoundController.PlaySound(clip, true, Transform.Position.X);
}
