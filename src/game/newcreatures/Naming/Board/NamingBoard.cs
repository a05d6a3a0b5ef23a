/*
 * Edits one creature's naming record and mirrors it on five area buttons. OnCreate has to run
 * first: it gives each button its area and fills the area list that the completeness check walks.
 * InitBoardData then loads a creature's record, the Set methods write choices into it, and
 * SaveNamingData hands it to PlayerDataManager. A selection made through SelectButton only moves
 * the highlight; turning the carousel is wired separately by AssignBoardButtonEvents.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Tweens;
using Engine.Widgets;
using Utility;

namespace Zephlings;

/// <summary>
/// The naming board: one button per area showing what has been chosen, the record being edited, and the
/// completion it owes once per visit when the record was incomplete as the visit began.
/// </summary>
public sealed partial class NamingBoard : Behaviour
{
    public const string EMPTY_NAME = "Name";

    /// <summary>Scene data: the five buttons and the shine.</summary>
    public NamingBoardName? nameBtn { get; set; }

    public NamingBoardButton? hobbyBtn { get; set; }

    public NamingBoardButton? bffBtn { get; set; }

    public NamingBoardButton? dressUpBtn { get; set; }

    public NamingBoardColorButton? colorBtn { get; set; }

    public UiSparkles? shinyEffect { get; set; }

    public Vector3 initPos { get; private set; }

    public NamingBoardItem? currentItem { get; private set; }

    /// <summary>
    /// Filled by OnCreate. While it is empty, HasMissingData finds nothing missing and returns
    /// false.
    /// </summary>
    public List<NamingArea> allAreas { get; private set; } = new();

    /// <summary>
    /// Armed by InitBoardData and cleared by the first ShouldPlayEndEffect call that finds the
    /// record complete.
    /// </summary>
    public bool playEndEffect { get; private set; }

    public NamingData NamingData { get; private set; } = new();

    private RectTransform? Rect => GetComponent<RectTransform>();

    /// <summary>
    /// Buttons that are not assigned drop out here, since OfType skips nulls, so callers need no
    /// null checks.
    /// </summary>
    private IEnumerable<NamingBoardItem> Buttons => new NamingBoardItem?[] { nameBtn, colorBtn, hobbyBtn, bffBtn, dressUpBtn }.OfType<NamingBoardItem>();

    protected override void OnCreate()
    {
        // On the interface the board's place is its anchored position, which the layout keeps across screen sizes.
        initPos = Rect is RectTransform rect ? new Vector3(rect.AnchoredPosition, 0f) : Transform.LocalPosition;
        allAreas = Enum.GetValues<NamingArea>().ToList();
        nameBtn?.Init(NamingArea.Name);
        colorBtn?.Init(NamingArea.Color);
        hobbyBtn?.Init(NamingArea.Hobby);
        bffBtn?.Init(NamingArea.BFF);
        dressUpBtn?.Init(NamingArea.DressUp);
    }

    public void InitBoardData(UnicornTypes type)
    {
        bool saved = PlayerDataManager.TryGetNamingData(type, out NamingData? data);
        NamingData = saved ? data! : new NamingData();
        // The placeholder is only displayed. The record's name stays empty, so the name area still
        // counts as missing.
        nameBtn?.SetSelectedName(NamingData.name.Length > 0 ? NamingData.name : EMPTY_NAME, false);
        colorBtn?.SetInitColor(NamingDatabase.GetColor(NamingData.color));
        hobbyBtn?.SetInitSprite(NamingDatabase.GetHobbyToySprite(NamingData.hobby));
        bffBtn?.SetInitSprite(NamingDatabase.GetUnicornSprite(NamingData.bff));
        dressUpBtn?.SetInitSprite(NamingDatabase.GetDressUpSprite(NamingData.dressUp));
        // A saved record with four of the five areas filled arms the effect; one with all five
        // leaves it off for this visit.
        playEndEffect = !saved || HasMissingData();
    }

    public void AssignBoardButtonEvents(RoomCarousel carousel)
    {
        foreach (NamingBoardItem button in Buttons)
        {
            // The area is read now and not at tap time, so the buttons must already have been
            // given theirs by Init.
            NamingArea area = button.Area;
            button.AddTriggerAction(() => carousel.RotateTo(area));
        }
    }

    public void EnableButtons(bool enable)
    {
        foreach (NamingBoardItem button in Buttons) button.isInteractive = enable;
    }

    public void Hide()
    {
        if (Rect is not RectTransform rect) return;
        // Raises the board by its own scaled height: a height of 200 at scale 0.5 puts it 100
        // above its resting place. Working from initPos keeps repeated calls from adding up.
        rect.AnchoredPosition = new Vector2(initPos.X, initPos.Y + rect.Rect.Height * Transform.LocalScale.Y);
    }

    public void Show(float time)
    {
        // Moves from wherever the board is now to its resting place; OutBack overshoots a little
        // before settling.
        if (Rect is RectTransform rect) Tweens.AnchoredPosition(rect, new Vector2(initPos.X, initPos.Y), time).SetEase(Ease.OutBack);
    }

    public void SelectButton(NamingArea area)
    {
        // The old button is released first, so choosing the same area again still ends with it
        // selected. An area without a button leaves currentItem null.
        currentItem?.Deselect(true);
        currentItem = Button(area);
        currentItem?.Select();
    }

    public NamingBoardItem? Button(NamingArea area) => Buttons.FirstOrDefault(b => b.Area == area);

    public void SaveNamingData(UnicornTypes type) => PlayerDataManager.SetNamingData(type, NamingData);

    /// <summary>
    /// A new NamingArea needs its own case: allAreas takes in every enum value, and one that falls
    /// to the default would count as missing for good, so the end effect could not play.
    /// </summary>
    public bool HasAreaData(NamingArea area) => area switch
    {
        NamingArea.Name => NamingData.name.Length > 0,
        NamingArea.Color => NamingData.color != FavoriteColor.None,
        NamingArea.Hobby => NamingData.hobby != Hobby.None,
        NamingArea.BFF => NamingData.bff != UnicornTypes.None,
        NamingArea.DressUp => NamingData.dressUp != DressUpItem.None,
        _ => false,
    };

    public bool HasMissingData() => allAreas.Any(a => !HasAreaData(a));

    public bool ShouldPlayEndEffect()
    {
        // An incomplete record leaves the flag armed for the next choice; once complete, the flag
        // drops and later changes return false until InitBoardData arms it again.
        if (!playEndEffect || HasMissingData()) return false;
        playEndEffect = false;
        return true;
    }

    public void PlayShinyEffect(float delay) => StartRoutine(ShineAfter(delay));

    public void Shine() => shinyEffect?.Play();

    private IEnumerator ShineAfter(float delay)
    {
        yield return Yielder.Wait(delay);
        Shine();
    }
}
