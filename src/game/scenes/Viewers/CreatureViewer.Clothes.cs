using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Engine.Objects;

namespace Zephlings;

/// <summary>
/// The clothes pages: six catalogue items a page, each worn by a small, a tall and a flying creature (so the flying
/// pictures show too) with the golden mannequin wearing the page's first item; the last page shows the five sets,
/// each with its hairstyle.
/// </summary>
public sealed partial class CreatureViewer
{
    public const int ITEMS_PER_PAGE = 6;
    public const float CLOTHES_SCALE = 0.82f;

    private static readonly Vector3 ClothesAt = new(-4.4f, 1.75f, 0f);
    private static readonly Vector2 ClothesStep = new(2.05f, -2.75f);
    private static readonly Vector3 MannequinAt = new(-7.1f, -2.9f, 0f);

    private static int ClothesPageCount => (DressUpCatalogue.All.Count() + ITEMS_PER_PAGE - 1) / ITEMS_PER_PAGE + 1;

    /// <summary>The first clothes page, for opening the viewer on the clothes.</summary>
    public static int FirstClothesPage => Categories.Length + 1;

    private static int PageCount => FirstClothesPage + ClothesPageCount;

    public bool ShowsClothes => pageIndex >= FirstClothesPage;

    /// <summary>The mannequin of a clothes page.</summary>
    public MannequinSkinController? Mannequin { get; private set; }

    public void ShowPage(int index)
    {
        pageIndex = (index % PageCount + PageCount) % PageCount;
        request = 0;
        Rebuild();
    }

    private void BuildClothesPage()
    {
        int clothesPage = pageIndex - FirstClothesPage;
        bool sets = clothesPage == ClothesPageCount - 1;
        int count = sets ? DressUpCatalogue.Sets.Count : DressUpCatalogue.All.Skip(clothesPage * ITEMS_PER_PAGE).Take(ITEMS_PER_PAGE).Count();
        List<DressUpData> items = DressUpCatalogue.All.Skip(clothesPage * ITEMS_PER_PAGE).Take(ITEMS_PER_PAGE).ToList();
        for (int row = 0; row < Categories.Length; row++)
        {
            UnicornTypes[] kinds = CreatureLooks.Kinds.Where(k => AnimalData.GetUnicornCategoryFromUnicornType(k) == Categories[row]).ToArray();
            for (int column = 0; column < count; column++)
            {
                Vector3 at = ClothesAt + new Vector3(column * ClothesStep.X, row * ClothesStep.Y, 0f);
                UnicornSkinController skins = AddGrown(kinds[(column + row) % kinds.Length], at, CLOTHES_SCALE, false);
                if (sets) Dress(skins, DressUpCatalogue.Sets[column]);
                else skins.AddClothesToCurrentSkin(items[column], false);
            }
        }
        Mannequin = MannequinTemplate.Make();
        Place(Mannequin.GameObject, MannequinAt, LARGE_SCALE * 0.8f);
        Mannequin.Initialize();
        Mannequin.SetMannequinSkin(sets ? DressUpCatalogue.Sets[0].dressUpItems[0] : items[0]);
    }

    private static void Dress(UnicornSkinController skins, DressUpSetData set)
    {
        foreach (DressUpData item in set.DressUpItems) skins.AddClothesToCurrentSkin(item, false);
        skins.AddHairstyleToCurrentSkin((Hairstyle)((int)set.set + 1), false);
    }

    // The clothes pages need the room the popup card takes.
    private GameObject? PreviewCard()
    {
        for (Transform? t = Preview?.Transform; t is not null; t = t.Parent)
            if (t.GameObject.Name == CreatureViewerPreview.CARD_NAME) return t.GameObject;
        return null;
    }

    private string ClothesTitle()
    {
        int clothesPage = pageIndex - FirstClothesPage;
        if (clothesPage == ClothesPageCount - 1) return "Clothes: sets and hairstyles";
        List<DressUpData> items = DressUpCatalogue.All.Skip(clothesPage * ITEMS_PER_PAGE).Take(ITEMS_PER_PAGE).ToList();
        return $"Clothes {clothesPage + 1}/{ClothesPageCount - 1}: {items[0].ItemName} to {items[^1].ItemName}";
    }
}
