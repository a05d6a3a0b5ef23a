using System.Collections;
using Engine.Objects;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;

namespace Zephlings;

/// <summary>
/// The room's food box: dragged over a walking creature it makes it stop and wait, and let go over a creature that
/// can eat it feeds it. The box then waits at home, hidden, until the creature has finished.
/// </summary>
public sealed class ItemFoodBox : ItemBehaviour
{
    public const string PATH_TO_CHRISTMAS_COOKIE_HUMAN = "Christmas/cookie human";
    public const string PATH_TO_CHRISTMAS_COOKIE_STAR = "Christmas/cookie star";

    private Sprite? cookieHuman;
    private Sprite? cookieStar;

    /// <summary>Tag of the creature colliders that take food; scene data.</summary>
    public string TagFilter { get; set; } = "";

    /// <summary>The everyday food; scene data.</summary>
    public Sprite? defaultFood { get; set; }

    /// <summary>The creature last found under the box.</summary>
    public BaseAnimalBehaviour? animal { get; private set; }

    public FoodType foodType { get; private set; }

    /// <summary>What a creature's thought bubble shows it wishes for.</summary>
    public Sprite? GetAvailableFoodSprite() => img?.Sprite;

    public override void OnTouch(LumboTouch touch) => GrabPastNewborns(touch);

    public override void CancelInteraction() => SendHomePastNewborns();

    /// <summary>Christmas gives one of two cookies at random; every other theme the everyday food.</summary>
    public void SetFoodBasedOnTheme()
    {
        if (MainConfig.EVENT_THEME == EventTheme.Christmas)
            SetFood(RandomSource.Value > 0.5f ? FoodType.ChristmasCookieHuman : FoodType.ChristmasCookieStar);
        else SetFood(FoodType.Default);
    }

    /// <summary>A cookie picture that cannot be loaded falls back to the everyday food.</summary>
    public void SetFood(FoodType type)
    {
        foodType = type;
        Sprite? sprite = type switch
        {
            FoodType.ChristmasCookieHuman => cookieHuman ??= SpriteLibrary.Load(PATH_TO_CHRISTMAS_COOKIE_HUMAN),
            FoodType.ChristmasCookieStar => cookieStar ??= SpriteLibrary.Load(PATH_TO_CHRISTMAS_COOKIE_STAR),
            _ => defaultFood,
        };
        if (sprite is null)
        {
            foodType = FoodType.Default;
            sprite = defaultFood;
        }
        if (img is not null) img.Sprite = sprite;
    }

    /// <summary>A routine the room waits for before a scene change: the pictures are let go.</summary>
    public IEnumerator UnloadAssets()
    {
        cookieHuman = null;
        cookieStar = null;
        if (img is not null) img.Sprite = null;
        yield return SpriteLibrary.UnloadUnusedAssets();
    }

    protected override void OnActivate() => SetFoodBasedOnTheme();

    protected override void DraggingUpdate()
    {
        base.DraggingUpdate();
        var under = CollidersUnder(BaseRoomController.GameCamera);
        StopWalkerUnder(under);
        if (!TouchEnded) return;
        foreach (Collider2D hit in under)
        {
            if (!Accepts(hit, out BaseAnimalBehaviour? found)) continue;
            animal = found;
            if (!found.CanEat() || found.activeToy is not null) continue;
            found.SetState(AnimalState.Eating);
            state = ItemState.Hidden;
            touch = null;
            SnapHome();
            AnimalController.SetBabyCollidersActive(true);
            SetFoodBasedOnTheme();
            return;
        }
        CancelInteraction();
    }

    protected override void HiddenUpdate()
    {
        if (animal is null || animal.State != AnimalState.Eating) state = ItemState.None;
    }

    // Only the first creature under the box is asked to stop, so the box does not halt a whole crowd.
    private void StopWalkerUnder(System.Collections.Generic.List<Collider2D> under)
    {
        foreach (Collider2D hit in under)
        {
            if (!Accepts(hit, out BaseAnimalBehaviour? found)) continue;
            animal = found;
            if (found.CanEat() && found.State == AnimalState.Walking) found.SetState(AnimalState.StopForFood);
            return;
        }
    }

    private bool Accepts(Collider2D hit, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out BaseAnimalBehaviour? found)
    {
        found = null;
        if (hit.GameObject.Tag != TagFilter) return false;
        found = hit.GameObject.GetComponentInParent<BaseAnimalBehaviour>();
        return found is not null;
    }
}
