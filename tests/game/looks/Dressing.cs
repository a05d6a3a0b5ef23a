using System;
using System.Linq;
using Engine.Skeletons;
using Lumbrix;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Looks;

/// <summary>Opening the main room with saved outfits, and reading what a skeleton wears.</summary>
public static class Dressing
{
    public const string ESCAPED_QUOTE = "\\\"";

    /// <summary>The name the default pupil picture shows under.</summary>
    public static string DefaultPupils => global::Engine.Rendering.SpriteLibrary.Load(UnicornSkinClothesBase.DefaultPupilsPath)!.Name;

    /// <summary>The main room with <paramref name="grown"/> owned and grown, after <paramref name="setUp"/> wrote what the player saved.</summary>
    public static SceneHarness Room(Action setUp, params UnicornTypes[] grown)
    {
        SceneHarness game = new SceneHarness().AtTitle().WithoutTutorialEgg();
        setUp();
        foreach (UnicornTypes type in grown)
        {
            PlayerDataManager.SetAnimalLifeType(type, AnimalLifeTypes.Adult);
            SavedData.SetInt(AnimalKeys.FirstTimeAppear(SavedData.GetInt(AnimalKeys.Number(type), 0)), 1);
        }
        game.Into(Scenes.Room);
        game.StepSeconds(1f);
        return game;
    }

    public static void EnterRoomAgain(this SceneHarness game)
    {
        game.Into(Scenes.Room);
        game.StepSeconds(1f);
    }

    public static Skeleton SkeletonOf(UnicornTypes type) => AnimalController.FindAnimalByType(type)!.skinController!.Skeleton!;

    /// <summary>The path of the picture shown in the slot, or null when the slot shows no picture.</summary>
    public static string? Picture(Skeleton skeleton, string slot) => (skeleton.FindSlot(slot)?.Attachment as PictureAttachment)?.Picture.Name;

    /// <summary>Every clothes picture the skeleton shows, by slot.</summary>
    public static string[] Pictures(Skeleton skeleton) => skeleton.Slots
        .Where(s => s.Attachment is PictureAttachment && s.Name != CreatureRig.PUPIL_LEFT && s.Name != CreatureRig.PUPIL_RIGHT)
        .Select(s => s.Name + "=" + ((PictureAttachment)s.Attachment!).Picture.Name).ToArray();

    /// <summary>The text exactly as the store keeps it (quotes escaped).</summary>
    public static string Raw(string key) => SavedData.GetString(key, "");

    public static string Stored(string json) => json.Replace("\"", ESCAPED_QUOTE);
}
