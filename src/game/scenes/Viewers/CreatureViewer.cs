/*
 * Keeps a page number and a request number, and turns them into creatures on screen. ShowPage
 * wraps the page number, resets the request to 0 and calls Rebuild, which destroys the old page
 * object, clears the lists and fills a new page with grown creatures, eggs or clothes. PlayRequest
 * then plays the current request on whatever the lists hold and updates the caption. StepRequest
 * changes the request alone and leaves the page standing.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Objects;
using Engine.Skeletons;
using Engine.Widgets;

namespace Zephlings;

/// <summary>
/// Pages through the creatures: Small, Tall and Flying kinds grown up, then every kind's egg. Each page shows its
/// first kind large on the left and every kind at room size; the request buttons play one request on all of them.
/// The clothes pages follow.
/// </summary>
public sealed partial class CreatureViewer : Behaviour
{
    public const float LARGE_SCALE = 1.75f;
    public const float ROOM_SCALE = 1f;
    public const int COLUMNS = 6;
    public const float STAGGER = 0.77f;

    private static readonly Vector3 LargeAt = new(-6.4f, -3.2f, 0f);
    private static readonly Vector3 GridAt = new(-3.4f, 0.8f, 0f);
    private static readonly Vector2 GridStep = new(1.95f, -2.1f);

    /// <summary>Half the width the page is laid out for (a 16:9 view); narrower views shrink the page to fit.</summary>
    public const float DESIGN_HALF_WIDTH = 8.9f;
    /// <summary>
    /// The order is the page order, and the length is the eggs' page number, with the clothes
    /// starting one later. The clothes pages also use one row per entry, so adding a category
    /// shifts all of these.
    /// </summary>
    private static readonly UnicornCategory[] Categories = { UnicornCategory.Small, UnicornCategory.Tall, UnicornCategory.Flying };

    /// <summary>
    /// On a category page the first entry is the large copy, so the first kind is in the list
    /// twice.
    /// </summary>
    private readonly List<UnicornAnimations> grown = new();
    private readonly List<NewbornUnicornAnimations> eggs = new();
    private GameObject? page;
    private int pageIndex;
    /// <summary>
    /// Cast straight to BabyAnimation on the eggs page and to Animations elsewhere, so it counts on
    /// enum values that run from 0 without gaps.
    /// </summary>
    private int request;

    public Label? Caption { get; set; }

    /// <summary>The interface card that shows the page's first kind as a popup would.</summary>
    public UISkeletonController? Preview { get; set; }

    /// <summary>The page shown: 0 to 2 the categories, 3 the eggs, then the clothes.</summary>
    public int PageIndex => pageIndex;

    public IReadOnlyList<UnicornAnimations> Grown => grown;
    public IReadOnlyList<NewbornUnicornAnimations> Eggs => eggs;

    public bool ShowsEggs => pageIndex == Categories.Length;

    public void StepPage(int by) => ShowPage(pageIndex + by);

    public void StepRequest(int by)
    {
        int count = ShowsEggs ? Enum.GetValues<BabyAnimation>().Length : Enum.GetValues<Animations>().Length;
        // Adding count keeps a step back from going negative: from 0, a step of -1 gives count -
        // 1. This holds for steps no larger than count.
        request = (request + by + count) % count;
        PlayRequest();
    }

    protected override void OnStart()
    {
        // ShowPage may already have built a page before the start; building again would throw that
        // one away.
        if (page is null) Rebuild();
    }

    private void Rebuild()
    {
        if (page is not null) GameObject.Destroy(page);
        // The lists point at creatures parented to the destroyed page, so they must empty with it.
        grown.Clear();
        eggs.Clear();
        page = new GameObject("Page");
        // Shrinks but never enlarges: a view with half height 5 at 4:3 has half width 6.67, giving
        // a scale of about 0.75.
        float fit = MathF.Min(1f, ViewHalfWidth() / DESIGN_HALF_WIDTH);
        page.Transform.LocalScale = new Vector3(fit, fit, 1f);
        Mannequin = null;
        PreviewCard()?.SetActive(!ShowsClothes);
        if (ShowsClothes)
        {
            BuildClothesPage();
            PlayRequest();
            return;
        }
        // The eggs test must come first, because on that page pageIndex equals Categories.Length
        // and would index past the end.
        UnicornTypes[] kinds = ShowsEggs ? CreatureLooks.Kinds.ToArray() : CreatureLooks.Kinds.Where(k => AnimalData.GetUnicornCategoryFromUnicornType(k) == Categories[pageIndex]).ToArray();
        if (ShowsEggs)
            for (int i = 0; i < kinds.Length; i++) AddEgg(kinds[i], EggSpot(i, kinds.Length));
        else
        {
            AddGrown(kinds[0], LargeAt, LARGE_SCALE);
            for (int i = 0; i < kinds.Length; i++) AddGrown(kinds[i], GridSpot(i), ROOM_SCALE);
        }
        Preview?.Init(kinds[0]);
        PlayRequest();
    }

    /// <summary>
    /// Fills rows of six downward, with odd rows shifted by 0.4 of a step. For i = 7, column 1 of
    /// row 1, x is -3.4 + 1.95 + 0.78 = -0.67 and y is 0.8 - 2.1 = -1.3.
    /// </summary>
    private Vector3 GridSpot(int i) => GridAt + new Vector3(i % COLUMNS * GridStep.X + (i / COLUMNS % 2) * GridStep.X * 0.4f, i / COLUMNS * GridStep.Y, 0f);

    private static Vector3 EggSpot(int i, int count)
    {
        const int ROW = 13;
        // Thirteen eggs a row run from x = -7.8 to 7.8, evenly about the middle; the fourteenth
        // starts the next row 2.6 lower.
        return new Vector3(-7.8f + i % ROW * 1.3f, 2.2f - i / ROW * 2.6f, 0f);
    }

    /// <summary>
    /// The clothes pages pass false for saved, then add their own items through the returned
    /// controller.
    /// </summary>
    private UnicornSkinController AddGrown(UnicornTypes kind, Vector3 at, float scale, bool saved = true)
    {
        UnicornAnimations animator = CreatureTemplates.Adult(AnimalData.GetUnicornCategoryFromUnicornType(kind), kind.ToString());
        Place(animator.GameObject, at, scale);
        UnicornSkinController skins = animator.GameObject.AddComponent<UnicornSkinController>();
        animator.Init();
        if (saved) skins.SetSkinWithClothes(kind);
        else skins.SetSkinWithPupils(kind);
        animator.TryPlayCustomAnimation(kind);
        // Read before the Add below, the count is this creature's own index, the same one
        // PlayRequest staggers by.
        Stagger(animator.PlayAnimation(Animations.Neutral, true, Direction.Neutral, false, false), grown.Count);
        grown.Add(animator);
        return skins;
    }

    private void AddEgg(UnicornTypes kind, Vector3 at)
    {
        NewbornUnicornAnimations animator = CreatureTemplates.Newborn(AnimalData.GetUnicornCategoryFromUnicornType(kind), kind.ToString());
        Place(animator.GameObject, at, 0.9f);
        animator.Init();
        animator.SkinName = AnimalData.GetUnicornSkinNameByType(kind, false);
        eggs.Add(animator);
    }

    private void Place(GameObject obj, Vector3 at, float scale)
    {
        // Parented first, so position and scale are in page units and shrink with the page's fit.
        obj.Transform.SetParent(page!.Transform);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = new Vector3(scale);
    }

    /// <summary>
    /// Without a main camera the design width is returned, which leaves the page at full scale.
    /// </summary>
    private static float ViewHalfWidth() => Engine.Rendering.Camera.Main is Engine.Rendering.Camera camera ? camera.OrthographicSize * camera.Aspect : DESIGN_HALF_WIDTH;

    private void PlayRequest()
    {
        string name;
        if (ShowsEggs)
        {
            var baby = (BabyAnimation)request;
            for (int i = 0; i < eggs.Count; i++) Stagger(eggs[i].PlayAnimation(baby, true, Direction.Neutral), i);
            name = baby.ToString();
        }
        else
        {
            var anim = (Animations)request;
            for (int i = 0; i < grown.Count; i++) Stagger(grown[i].PlayAnimation(anim, true, Direction.Neutral, false, false), i);
            name = anim.ToString();
        }
        if (Caption is not null) Caption.Text = $"<b>{PageTitle()}</b>   {request}: {name}";
    }

    /// <summary>Creatures side by side start their loops at different moments, so they do not blink or step in step.</summary>
    private static void Stagger(TrackEntry? entry, int i)
    {
        // The offset wraps inside the loop: the creature at index 3 in a 2 second loop starts at
        // 2.31 - 2 = 0.31. The larger divisor covers entries shorter than STAGGER, since a zero
        // duration would otherwise give NaN.
        if (entry is not null) entry.TrackTime = i * STAGGER % MathF.Max(entry.Duration, STAGGER);
    }

    private string PageTitle() => ShowsClothes ? ClothesTitle() : ShowsEggs ? "Eggs and newborns" : Categories[pageIndex] + " creatures";
}
