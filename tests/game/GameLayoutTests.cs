using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Xunit;

namespace Zephlings.Tests.Game;

/// <summary>
/// The shape of the game's folders: the framework stands below the subsystems, no folder grows past what a reader
/// takes in at a glance, and the tests mirror the sources.
/// </summary>
public sealed class GameLayoutTests
{
    /// <summary>The most files a folder holds directly; past it, a folder splits into features or concerns.</summary>
    public const int FOLDER_LIMIT = 25;

    private static readonly string[] SUBSYSTEMS = { "creatures", "rooms", "looks", "newcreatures", "minigames", "dance" };

    /// <summary>
    /// The framework files that must name a subsystem type, by path under <c>framework/</c>, with the types they name.
    /// Every other framework file names none; an entry no longer needed fails too, so the list only shrinks.
    /// </summary>
    private static readonly Dictionary<string, string[]> FRAMEWORK_EXCEPTIONS = new()
    {
        // Analytics events carry the kind of creature hatched or unlocked and the arcade toy unlocked.
        ["Analytics/AnalyticsTracker.cs"] = new[] { "ToyType", "UnicornTypes" },
        // A scene's play-time report carries the coins earned in it.
        ["Analytics/GameplayTimeTracker.cs"] = new[] { "CoinTracker" },
        // Skeleton animation requests drive the creature's animation controller on its tracks and facing.
        ["Components/PlayAnimations.cs"] = new[] { "SpineGraphicAnimationsController" },
        ["Components/PlayableAnimation.cs"] = new[] { "AnimationTrack", "Direction", "SpineAni" },
        // Names the scan cannot tell from the rhythm game's move records, the scene list's dance floor entry and the
        // dance floor type: the pulse's tween Sequence, the mover's own Move method and the scene id DanceFloor.
        ["Buttons/PulsateButton.cs"] = new[] { "Sequence" },
        ["Effects/GoToTarget.cs"] = new[] { "Move" },
        ["Flow/Scenes.cs"] = new[] { "DanceFloor" },
        // A dragged creature reports the toy or bed it is dropped on.
        ["Dragging/CollisionDetector.cs"] = new[] { "BedBehaviour", "ToyBase" },
        // The creature picker lists the kinds by category with their saved selection, dressed in the player's
        // chosen clothes, and plays each card's selection animation.
        ["Picker/UIAnimalSelection.cs"] = new[] { "AnimalData", "AnimalSelection", "AnimalSelectionData", "ChristmasClothesMachine", "UnicornCategory", "UnicornTypes" },
        ["Picker/UIAnimalSelectionBtn.cs"] = new[] { "AnimalSelectionData", "AnimationTrack", "CreatureMoves", "UnicornCategory", "UnicornSkinControllerUI", "UnicornTypes" },
        // Reward popups pay in coins (through the dress-up scene there, which refreshes its coin locks) and speed up
        // an egg's hatching.
        ["Popups/PopupController.Rewards.cs"] = new[] { "BaseBabyBehaviour", "CoinsBar", "DressUpController", "HairColoringController" },
        // Popups show creature previews of a minigame's reward; PopupType is the popup's own property of that name,
        // which the scan cannot tell from the matching hint's enum.
        ["Popups/PopupController.cs"] = new[] { "PopupType", "RewardData", "UISkeletonController" },
        ["Popups/PopupsManager.PopupKeyValue.cs"] = new[] { "PopupType" },
        // The coin shop is the one popup other scenes open by its type.
        ["Popups/PopupsManager.cs"] = new[] { "ShopControllerV2" },
        // Coins spilled from a gift box remember the gift they came from.
        ["Popups/PopupCoinsController.cs"] = new[] { "GiftData" },
        // The saved progress is kept per creature kind and stage, room, boombox and portal state, with the tunes wallet.
        ["Progress/PersistantDataLoad.cs"] = new[] { "AnimalSelectionData", "DancingLevelData" },
        ["Progress/PlayerDataManager.cs"] = new[] { "AnimalKeys", "AnimalLifeTypes", "BoomboxType", "PortalStates", "RoomType", "TuneKeys", "UnicornTypes" },
        ["Progress/PlayerDataManager.Progress.cs"] = new[] { "AnimalLifeTypes", "BoomboxType", "PortalStates", "RoomType", "UnicornTypes" },
        ["Progress/PlayerDataManager.Timers.cs"] = new[] { "AnimalKeys" },
        // The player's state answers for each feature's saved values, which the feature declares in its own folder:
        // a creature's stage and room, the salon's colours and sprays, a dress-up category's roll-out, each kind's
        // naming record and chosen outfit, the portal's state and the jumper's level, the tunes wallet, boomboxes and
        // arcade toys.
        ["Progress/PlayerDataManager.Animals.cs"] = new[] { "AnimalIds", "AnimalKeys", "AnimalLifeTypes", "RoomType", "UnicornTypes" },
        ["Progress/PlayerDataManager.Looks.cs"] = new[] { "DressUpCategoryType", "DressUpKeys", "HairColor", "HairColorKeys", "LockType", "PaletteLockType", "UnicornTypes" },
        ["Progress/PlayerDataManager.Naming.cs"] = new[] { "DressUpItem", "NamingData", "NamingKeys", "UnicornTypes" },
        ["Progress/PlayerDataManager.Portal.cs"] = new[] { "JumperPresetTypes", "PortalStates" },
        ["Progress/PlayerDataManager.Tunes.cs"] = new[] { "BoomboxType", "ToyType", "TuneKeys" },
        ["Progress/TempDataManager.cs"] = new[] { "UnicornTypes" },
        ["Progress/UnlockConditionsManager.cs"] = new[] { "AnimalLifeTypes", "UnicornTypes" },
        // A room controller keeps its room's creatures, interface and boombox, and on leaving stops the room's
        // effects, games and shop.
        ["RoomBase/BaseRoomController.cs"] = new[] { "AnimalController", "BaseAnimalBehaviour", "RoomType", "RoomUIManager" },
        ["RoomBase/BaseRoomController.SceneChange.cs"] = new[] { "EnvironmentEffectController", "GamesManager", "RoomType", "ShopControllerV2" },
        ["RoomBase/BaseRoomController.Statics.cs"] = new[] { "BaseAnimalBehaviour", "Boombox", "RoomType", "RoomUIManager" },
        // A creature walking through a door is told the room it goes to.
        ["RoomBase/IRoomTraveller.cs"] = new[] { "RoomType" },
        // The world holds the room's creatures, toys, machines and doors: it spawns and wanders the creatures,
        // answers which room and toy they are at, and resets depth scaling on a new room.
        ["RoomBase/World.cs"] = new[] { "AnimalController", "ScaleByZ" },
        ["RoomBase/World.Creatures.cs"] = new[] { "Machine", "UnicornTypes" },
        ["RoomBase/World.Queries.cs"] = new[] { "BaseAnimalBehaviour", "RoomType", "ToyBall" },
        ["RoomBase/World.Wander.cs"] = new[] { "AnimalController", "BaseAnimalBehaviour", "RoomType" },
        // A creature dropped in the room lands on a bed, toy, machine pod, portal, dance floor or door, in the state
        // and with the animation that landing asks for; Move is the tween's method, which the scan cannot tell from
        // the rhythm game's record.
        ["RoomBase/World.Drop.cs"] = new[] { "AnimalData", "AnimalLifeTypes", "AnimalState", "Animations", "BaseAnimalBehaviour", "BedBehaviour", "DanceFloor", "Direction", "Machine", "Move", "Pod", "PortalController", "RoomEntrance", "ToyBase" },
        // The main room makes and delivers the gift boxes of toys, coins, eggs and the dance floor.
        ["RoomBase/World.Gifts.cs"] = new[] { "AnimalController", "DanceFloor", "GiftData", "GiftList", "Giftbox", "GiftboxType", "ItemsDisplayMainRoom", "Machine", "RoomRestrictions", "WorldCoin" },
        // Opening the main room starts its creatures, trash, painting, dance floor, arcade door and rewards that
        // wait for the player, once pending picture writes are done.
        ["RoomBase/World.MainRoom.cs"] = new[] { "AnimalController", "AnimalKeys", "AnimalLifeTypes", "ArcadeRoomEntrance", "BasketBallRewardsController", "DanceFloor", "EnvironmentEffectController", "ForceDance", "GamesManager", "Giftbox", "GiftboxType", "PaintingSpawner", "PersistentMinigameRewardData", "PictureWriter", "ToyBall", "TrashController", "UnicornTypes" },
        // Milestones open the arcade door and count the creatures grown.
        ["RoomBase/World.Milestones.cs"] = new[] { "ArcadeRoomEntrance", "BaseAnimalBehaviour" },
        // The room's width reaches the trophy shelf and the gifts laid out, and the camera holds still while a door,
        // portal box or hair-colouring box plays its unlock.
        ["RoomBase/World.RoomWidth.cs"] = new[] { "AnimalController", "ArcadeRoomEntrance", "BasketBallRewardsController", "GiftData", "HairColoringBox", "PortalBox" },
        // Leaving the title shows the daily bonus when one is waiting.
        ["RoomBase/World.Title.cs"] = new[] { "DailyBonusController" },
        // The developer menu adds coins, creatures of any kind and stage, and boombox rewards, and waits for
        // picture writes before a reset.
        ["RoomBase/World.DevMenu.cs"] = new[] { "AnimalController", "AnimalLifeTypes", "CoinsBar", "DanceFloorBoomboxReward", "PictureWriter", "UnicornTypes" },
        // Scene parts stand a creature of a given kind, dressed and animated, in a scene, or an object on the room's
        // ground; Move is the tween's method, which the scan cannot tell from the rhythm game's record.
        ["SceneParts/BobbingUnicornSpectator.cs"] = new[] { "AnimalData", "UnicornTypes" },
        ["SceneParts/IntroUnicorn.cs"] = new[] { "DressUpData", "SpineAni", "UnicornAnimations", "UnicornSkinControllerBase", "UnicornTypes", "ZephlingAnimationUI" },
        ["SceneParts/PutObjectOnGround.cs"] = new[] { "RoomRestrictions" },
        ["SceneParts/SceneStartUnicornAnim.cs"] = new[] { "Move", "SpineAni", "UnicornAnimations", "ZephlingAnimation" },
        // A creature's cool-down after a bed or a toy keeps it from choosing one of the same kind again at once.
        ["Timers/CoolDownTimer.cs"] = new[] { "BedBehaviour", "ToyBallPit", "ToyBase", "ToyBox" },
        // A finger on a toy's or a bed's collider finds the toy or bed.
        ["TouchAndCamera/Collideable.cs"] = new[] { "BedBehaviour", "ToyBase" },
    };

    [Fact]
    public void The_framework_names_no_subsystem_type_beyond_its_listed_exceptions()
    {
        string game = SourceTree.Folder("src/game");
        HashSet<string> subsystemTypes = SubsystemTypes(game);
        var wrong = new List<string>();
        foreach (string file in SourceTree.SourceFiles(Path.Combine(game, "framework")))
        {
            string[] named = SourceTree.Names(SourceTree.Code(File.ReadAllText(Path.Combine(game, "framework", file))))
                .Where(subsystemTypes.Contains).Order(StringComparer.Ordinal).ToArray();
            string[] allowed = FRAMEWORK_EXCEPTIONS.GetValueOrDefault(file, Array.Empty<string>());
            wrong.AddRange(named.Except(allowed).Select(t => $"{file} names {t}"));
            wrong.AddRange(allowed.Except(named).Select(t => $"{file} is allowed {t} but no longer names it"));
        }
        wrong.AddRange(FRAMEWORK_EXCEPTIONS.Keys.Where(f => !File.Exists(Path.Combine(game, "framework", f))).Select(f => $"{f} is listed but gone"));

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Theory]
    [InlineData("src/game")]
    [InlineData("src/sdk")]
    public void No_folder_holds_more_than_the_limit_directly(string root)
    {
        string folder = SourceTree.Folder(root);
        IEnumerable<string> crowded = SourceTree.Folders(folder).Prepend(".")
            .Select(f => (Folder: f, Files: Directory.GetFiles(Path.Combine(folder, f)).Length))
            .Where(x => x.Files > FOLDER_LIMIT)
            .Select(x => $"{root}/{x.Folder}: {x.Files} files");

        Assert.Empty(crowded);
    }

    [Fact]
    public void Every_test_folder_mirrors_a_source_folder()
    {
        string tests = SourceTree.Folder("tests");
        IEnumerable<string> unmatched = SourceTree.Folders(tests)
            .Where(f => f.Split('/')[0] != "harness")
            .Where(f => !Directory.Exists(SourceTree.Folder("src/" + f)));

        Assert.Empty(unmatched);
    }

    /// <summary>
    /// The types whose files all lie in subsystem folders (one type per file, named after it; a partial type's parts
    /// are named Type.Part.cs), so a partial type with a part elsewhere is not one of them.
    /// </summary>
    private static HashSet<string> SubsystemTypes(string game)
    {
        ILookup<string, bool> homes = SourceTree.SourceFiles(game)
            .ToLookup(f => Path.GetFileName(f).Split('.')[0], f => SUBSYSTEMS.Contains(f.Split('/')[0]));
        return homes.Where(h => h.All(inSubsystem => inSubsystem)).Select(h => h.Key).ToHashSet(StringComparer.Ordinal);
    }

    [Theory]
    [InlineData("ToyBase? toy = GetComponent<ToyBase>();", "ToyBase")]
    [InlineData("// a ToyBase in a comment\nint x;", "")]
    [InlineData("/* ToyBase */ int x;", "")]
    [InlineData("/// <see cref=\"ToyBase\"/>\nint x;", "")]
    [InlineData("string s = \"ToyBase\";", "")]
    [InlineData("string s = @\"a \"\"ToyBase\"\" b\"; Coin c;", "Coin")]
    [InlineData("string s = $\"{ToyBase.Count} toys\";", "ToyBase")]
    [InlineData("string s = $\"{{ToyBase}}\";", "")]
    [InlineData("char c = '\"'; Coin k;", "Coin")]
    public void The_source_reader_sees_the_names_code_uses_and_not_those_in_comments_or_text(string code, string expected)
    {
        string[] types = { "ToyBase", "Coin" };

        Assert.Equal(expected, string.Join(" ", SourceTree.Names(SourceTree.Code(code)).Where(types.Contains)));
    }
}
