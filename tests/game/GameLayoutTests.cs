/*
 * Checks the layout of the source tree by reading files as text and listing folders, so a failure
 * names the path that breaks a rule. The rank test does the most: it maps each type name to a
 * top-level folder through Homes, asks SourceTree which type names a file's code uses, and
 * compares the two ranks. A reference to a higher rank passes only if UPWARD lists it, and the
 * same run marks which listings were needed so stale ones fail too. The other layout tests group
 * or count paths on their own. The last theory pins the text reader that the rank test relies on.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Xunit;

namespace Zephlings.Tests.Game;

/// <summary>
/// The shape of the game's folders: each names only what stands below it in build order, a type keeps its files
/// together, no folder grows past what a reader takes in at a glance, and the tests mirror the sources.
/// </summary>
public sealed class GameLayoutTests
{
    /// <summary>The most files a folder holds directly; past it, a folder splits into features or concerns.</summary>
    public const int FOLDER_LIMIT = 25;

    /// <summary>
    /// The top-level folders of the game in the order they are built (GameBoot.cs at the root comes last): a file
    /// names types of its own folder's rank or below; folders of one rank name each other freely.
    /// </summary>
    private static readonly Dictionary<string, int> RANKS = new()
    {
        ["framework"] = 0,
        ["art"] = 1,
        ["creatures"] = 2,
        ["rooms"] = 3,
        ["looks"] = 4,
        ["newcreatures"] = 4,
        ["minigames"] = 5,
        ["dance"] = 5,
        ["scenes"] = 6,
        [ROOT] = 7,
    };

    /// <summary>
    /// Top gives this name to a file that lies directly in the game folder. It has the highest
    /// rank, 7, so such a file may name types from every ranked folder. As a path it also means the
    /// folder itself, so the check that ranked folders exist holds for it without a special case.
    /// </summary>
    private const string ROOT = ".";

    /// <summary>
    /// The references up the order, each with why it is there: a file (or every file under a folder) that names the
    /// types listed. A reference up that is not listed fails, and so do a listed type no file there names any more and
    /// a listed path that is gone, so the list only shrinks.
    /// </summary>
    private static readonly Upward[] UPWARD =
    {
        new("Analytics events carry the kind of creature hatched or unlocked and the arcade toy unlocked.",
            ("framework/Analytics/AnalyticsTracker.cs", new[] { "ToyType", "UnicornTypes" })),
        new("A scene's play-time report carries the coins earned in it.",
            ("framework/Analytics/GameplayTimeTracker.cs", new[] { "CoinTracker" })),
        new("Skeleton animation requests drive the creature's animation controller on its tracks and facing.",
            ("framework/Components/PlayAnimations.cs", new[] { "SpineGraphicAnimationsController" }),
            ("framework/Components/PlayableAnimation.cs", new[] { "AnimationTrack", "Direction", "SpineAni" })),
        new("A dragged creature reports the toy or bed it is dropped on.",
            ("framework/Dragging/CollisionDetector.cs", new[] { "BedBehaviour", "ToyBase" })),
        new("The creature picker lists the kinds by category with their saved selection, dressed in the player's " +
            "chosen clothes, and plays each card's selection animation.",
            ("framework/Picker/UIAnimalSelection.cs", new[] { "AnimalData", "AnimalSelection", "AnimalSelectionData", "ChristmasClothesMachine", "UnicornCategory", "UnicornTypes" }),
            ("framework/Picker/UIAnimalSelectionBtn.cs", new[] { "AnimalSelectionData", "AnimationTrack", "CreatureMoves", "UnicornCategory", "UnicornSkinControllerUI", "UnicornTypes" })),
        new("Reward popups pay in coins (through the dress-up scene there, which refreshes its coin locks) and " +
            "speed up an egg's hatching.",
            ("framework/Popups/PopupController.Rewards.cs", new[] { "BaseBabyBehaviour", "CoinsBar", "DressUpController", "HairColoringController" })),
        new("Popups show creature previews of a mini-game's reward.",
            ("framework/Popups/PopupController.cs", new[] { "RewardData", "UISkeletonController" })),
        new("The coin shop is the one popup other scenes open by its type.",
            ("framework/Popups/PopupsManager.cs", new[] { "ShopControllerV2" })),
        new("Coins spilled from a gift box remember the gift they came from.",
            ("framework/Popups/PopupCoinsController.cs", new[] { "GiftData" })),
        new("The saved progress, and what one scene hands the next, is kept per creature kind and stage, room, " +
            "boombox, portal state and dance level.",
            ("framework/Progress/PersistantDataLoad.cs", new[] { "AnimalSelectionData", "DancingLevelData" }),
            ("framework/Progress/PlayerDataManager.Progress.cs", new[] { "AnimalLifeTypes", "BoomboxType", "PortalStates", "RoomType", "UnicornTypes" }),
            ("framework/Progress/TempDataManager.cs", new[] { "UnicornTypes" }),
            ("framework/Progress/UnlockConditionsManager.cs", new[] { "AnimalLifeTypes", "UnicornTypes" })),
        new("The player's state answers for each feature's saved values, which the feature declares in its own " +
            "folder: a creature's stage and room, the salon's colours and sprays, a dress-up category's roll-out," +
            " each kind's naming record and chosen outfit, the portal's state and the jumper's level, the tunes " +
            "wallet, boomboxes and arcade toys.",
            ("framework/Progress/PlayerDataManager.cs", new[] { "AnimalKeys", "AnimalLifeTypes", "BoomboxType", "PortalStates", "RoomType", "TuneKeys", "UnicornTypes" }),
            ("framework/Progress/PlayerDataManager.Timers.cs", new[] { "AnimalKeys" }),
            ("framework/Progress/PlayerDataManager.Animals.cs", new[] { "AnimalIds", "AnimalKeys", "AnimalLifeTypes", "RoomType", "UnicornTypes" }),
            ("framework/Progress/PlayerDataManager.Looks.cs", new[] { "DressUpCategoryType", "DressUpKeys", "HairColor", "HairColorKeys", "LockType", "PaletteLockType", "UnicornTypes" }),
            ("framework/Progress/PlayerDataManager.Naming.cs", new[] { "DressUpItem", "NamingData", "NamingKeys", "UnicornTypes" }),
            ("framework/Progress/PlayerDataManager.Portal.cs", new[] { "JumperPresetTypes", "PortalStates" }),
            ("framework/Progress/PlayerDataManager.Tunes.cs", new[] { "BoomboxType", "ToyType", "TuneKeys" })),
        new("A room controller keeps its room's creatures, interface and boombox, and on leaving stops the room's" +
            " effects, games and shop.",
            ("framework/RoomBase/BaseRoomController.cs", new[] { "AnimalController", "BaseAnimalBehaviour", "RoomType", "RoomUIManager" }),
            ("framework/RoomBase/BaseRoomController.SceneChange.cs", new[] { "EnvironmentEffectController", "GamesManager", "RoomType", "ShopControllerV2" }),
            ("framework/RoomBase/BaseRoomController.Statics.cs", new[] { "BaseAnimalBehaviour", "Boombox", "RoomType", "RoomUIManager" })),
        new("A creature walking through a door is told the room it goes to.",
            ("framework/RoomBase/IRoomTraveller.cs", new[] { "RoomType" })),
        new("The world holds the room's creatures, toys, machines and doors: it spawns and wanders the creatures," +
            " answers which room and toy they are at, and resets depth scaling on a new room.",
            ("framework/RoomBase/World.cs", new[] { "AnimalController", "ScaleByZ" }),
            ("framework/RoomBase/World.Creatures.cs", new[] { "Machine", "UnicornTypes" }),
            ("framework/RoomBase/World.Queries.cs", new[] { "BaseAnimalBehaviour", "RoomType", "ToyBall" }),
            ("framework/RoomBase/World.Wander.cs", new[] { "AnimalController", "BaseAnimalBehaviour", "RoomType" })),
        new("A creature dropped in the room lands on a bed, toy, machine pod, portal, dance floor or door, in the" +
            " state and with the animation that landing asks for.",
            ("framework/RoomBase/World.Drop.cs", new[] { "AnimalLifeTypes", "AnimalState", "Animations", "BaseAnimalBehaviour", "BedBehaviour", "DanceFloor", "Direction", "Machine", "Pod", "PortalController", "RoomEntrance", "ToyBase" })),
        new("The main room makes and delivers the gift boxes of toys, coins, eggs and the dance floor.",
            ("framework/RoomBase/World.Gifts.cs", new[] { "AnimalController", "GiftData", "GiftList", "Giftbox", "GiftboxType", "ItemsDisplayMainRoom", "Machine", "RoomRestrictions", "WorldCoin" })),
        new("Opening the main room starts its creatures, trash, painting, dance floor, arcade door and the " +
            "rewards that wait for the player, and shows the games button once a creature has opened the games.",
            ("framework/RoomBase/World.MainRoom.cs", new[] { "AnimalController", "AnimalKeys", "AnimalLifeTypes", "ArcadeRoomEntrance", "BasketBallRewardsController", "EnvironmentEffectController", "ForceDance", "GamesManager", "Giftbox", "GiftboxType", "PaintingSpawner", "PersistentMinigameRewardData", "ToyBall", "TrashController", "UnicornTypes" })),
        new("Milestones open the arcade door and count the creatures grown.",
            ("framework/RoomBase/World.Milestones.cs", new[] { "ArcadeRoomEntrance", "BaseAnimalBehaviour" })),
        new("The room's width reaches the trophy shelf and the gifts laid out, and the camera holds still while " +
            "the arcade door or the portal box plays its unlock.",
            ("framework/RoomBase/World.RoomWidth.cs", new[] { "AnimalController", "ArcadeRoomEntrance", "BasketBallRewardsController", "GiftData", "PortalBox" })),
        new("Leaving the title shows the daily bonus when one is waiting.",
            ("framework/RoomBase/World.Title.cs", new[] { "DailyBonusController" })),
        new("The developer menu adds coins, creatures of any kind and stage, and boombox rewards.",
            ("framework/RoomBase/World.DevMenu.cs", new[] { "AnimalController", "AnimalLifeTypes", "CoinsBar", "DanceFloorBoomboxReward", "UnicornTypes" })),
        new("Scene parts stand a creature of a given kind, dressed and animated, in a scene, or an object on the " +
            "room's ground.",
            ("framework/SceneParts/BobbingUnicornSpectator.cs", new[] { "AnimalData", "UnicornTypes" }),
            ("framework/SceneParts/IntroUnicorn.cs", new[] { "DressUpData", "SpineAni", "UnicornAnimations", "UnicornSkinControllerBase", "UnicornTypes", "ZephlingAnimationUI" }),
            ("framework/SceneParts/PutObjectOnGround.cs", new[] { "RoomRestrictions" }),
            ("framework/SceneParts/SceneStartUnicornAnim.cs", new[] { "SpineAni", "UnicornAnimations", "ZephlingAnimation" })),
        new("A creature's cool-down after a bed or a toy keeps it from choosing one of the same kind again at once.",
            ("framework/Timers/CoolDownTimer.cs", new[] { "BedBehaviour", "ToyBallPit", "ToyBase", "ToyBox" })),
        new("A finger on a toy's or a bed's collider finds the toy or bed.",
            ("framework/TouchAndCamera/Collideable.cs", new[] { "BedBehaviour", "ToyBase" })),
        new("Creatures, eggs and their shadows stand on the room's sloping floor and keep within its walls.",
            ("creatures", new[] { "RoomRestrictions" })),
        new("Each creature lives in one of the rooms; it is saved, counted and sent there by room.",
            ("creatures", new[] { "RoomType" })),
        new("Creatures and eggs take on the room's seasonal tint through the listener the room's effect drives.",
            ("creatures", new[] { "EnvironmentEffectController", "EnvironmentEffectType", "UnicornEnvironmentListener" })),
        new("Eggs and creatures keep the matching machine's hint up to date and stay put while it runs.",
            ("creatures", new[] { "Machine" })),
        new("A creature in the room or on the interface wears its clothes through its skin controller.",
            ("creatures", new[] { "UnicornSkinController", "UnicornSkinControllerUI" })),
        new("A creature plays the animation of the clothes it wears, by item and category.",
            ("creatures/Animation", new[] { "DressUpCategoryType", "DressUpItem" })),
        new("An egg's hatching is sped up through the timer-skip popup.",
            ("creatures/Babies/BaseBabyBehaviour.Frame.cs", new[] { "PopupPortalTimerSkip" })),
        new("A creature plays with the room's toys and chases its ball.",
            ("creatures/Behaviour", new[] { "ToyBall", "ToyBase" })),
        new("A creature sits in a bed's seat or in the matching machine's pod.",
            ("creatures/Behaviour/BaseAnimalBehaviour.Toys.cs", new[] { "BedSeatData", "MachinePod" })),
        new("A fed creature leaves trash in the room.",
            ("creatures/Behaviour/BaseAnimalBehaviour.Hunger.cs", new[] { "TrashController" })),
        new("A creature eats the room's foods and dances in the dance floor's formations.",
            ("creatures/Behaviour/UnicornBehaviour.cs", new[] { "DancingFormation", "FoodType" })),
        new("A touched creature that leads a forced dance keeps dancing.",
            ("creatures/Behaviour/BaseAnimalBehaviour.Touch.cs", new[] { "ForceDance" })),
        new("A hat is a colouring picture, read back under the colouring book's bound.",
            ("creatures/Behaviour/BaseAnimalBehaviour.Looks.cs", new[] { "ColoringSave" })),
        new("A hint bubble opens the mini-game it points at.",
            ("creatures/Hints/UIHintBubble.cs", new[] { "GamesList", "GamesManager" })),
        new("The room holds more creatures once the arcade's door is open, and the daily bonus brings an egg.",
            ("creatures/Population/AnimalController.Loading.cs", new[] { "DailyBonusController", "RoomEntrance" })),
        new("A grown creature's rig is built with the clothes' slots and skins, so every creature can be dressed " +
            "without a second rig.",
            ("creatures/Rig/CreatureRigs.cs", new[] { "ClothesRig" })),
        new("The backstage room gives the dance floor's boombox reward and holds the naming room's door.",
            ("rooms/Arcade/BackstageRoomController.cs", new[] { "DanceFloorBoomboxReward", "NamingEntrance" })),
        new("The arcade door's unlock sequence stops the other creatures as the portal box's does.",
            ("rooms/Arcade/Doors/ArcadeRoomEntrance.Sequences.cs", new[] { "PortalBox" })),
        new("The arcade door opens for its key creature, which comes from the spawn list, and points at it in the" +
            " shop.",
            ("rooms/Arcade/Doors/ArcadeRoomEntrance.cs", new[] { "ShopControllerV2", "UnicornSpawnData" }),
            ("rooms/Arcade/Doors/ArcadeDoors.cs", new[] { "UnicornSpawnList" })),
        new("The backstage tutorial leads the player through the shop.",
            ("rooms/Arcade/Tutorial/BackstageTutorial.cs", new[] { "ShopControllerV2" })),
        new("In basketball a coin starts where it was won, not at its screen point; a landed coin refreshes the " +
            "open shop.",
            ("rooms/Coins/CoinsBar.Flight.cs", new[] { "BasketballGameController", "ShopControllerV2" })),
        new("The room's seasonal effect loads the Christmas clothes machine by its packaged path and leaves the " +
            "seasonal clothes a creature wears untinted.",
            ("rooms/Environment", new[] { "ChristmasClothesMachine", "ChristmasClothesMachineTemplate", "ChristmasClothesMachineTuning", "ClothesSlots", "DressUpItem", "UnicornSkinController" })),
        new("The main room's display holds the machines, floor and gifts a gift box unpacks into.",
            ("rooms/Toys/ItemsDisplayMainRoom.cs", new[] { "ChristmasClothesMachine", "DanceFloor", "DressUpGiftController", "HairColoringGiftController", "PortalController" })),
        new("A toy is not used while a forced dance runs.",
            ("rooms/Toys/ToyBase.cs", new[] { "ForceDance" })),
        new("Collected tunes open the locked egg at the portal's egg spot.",
            ("rooms/Tunes/CollectableTunesController.cs", new[] { "LockedEggController", "PortalController", "PortalData" })),
        new("The dance shop sells the rhythm game's moves and formations, which the dance games read and write " +
            "too, and opens that game.",
            ("newcreatures/DanceShop", new[] { "CreatedLevels", "DanceItemData", "DanceMoves", "DancingFormation", "DancingFormations", "DancingManager", "GamesList", "GamesManager", "Reward" })),
        new("The shop hands out the rhythm game's rewards on its moves and formations tabs.",
            ("newcreatures/Shop/ShopControllerV2.cs", new[] { "RewardInfo" })),
        new("The room art's own Coin picture method, which the scan cannot tell from the world coin.",
            ("art/RoomArt.cs", new[] { "Coin" })),
        new("The skin's Shadow colour, which the scan cannot tell from a creature's shadow.",
            ("art/UiSkin.cs", new[] { "Shadow" })),
        new("Enum values named after what they stand for, which the scan cannot tell from the type of that name.",
            ("creatures/Bubbles/MindBubbleState.cs", new[] { "Boombox" }),
            ("framework/Flow/Scenes.cs", new[] { "DanceFloor" }),
            ("rooms/Gifts/GiftboxType.cs", new[] { "DanceFloor" })),
        new("The file's own tween or state Sequence, which the scan cannot tell from the rhythm game's move records.",
            ("framework/Buttons/PulsateButton.cs", new[] { "Sequence" }),
            ("rooms/Arcade/Doors/ArcadeRoomEntrance.cs", new[] { "Sequence" })),
        new("The popup's own PopupType property, which the scan cannot tell from the matching hint's enum.",
            ("framework/Popups/PopupController.cs", new[] { "PopupType" }),
            ("framework/Popups/PopupsManager.PopupKeyValue.cs", new[] { "PopupType" })),
        new("The arcade's own generic Machine builder method, which the scan cannot tell from the matching machine.",
            ("rooms/Arcade/ArcadeMachines.cs", new[] { "Machine" })),
    };

    /// <summary>
    /// Works in two passes over one list of faults. The first goes from the files to the listings
    /// and finds references up that no entry allows; the second goes from the listings back to the
    /// files and finds entries that nothing needed. The second must run after the first has seen
    /// every file, because it reads the pairs the first one collects.
    /// </summary>
    [Fact]
    public void Each_folder_names_only_types_of_its_rank_or_below_beyond_its_listed_references_up()
    {
        string game = SourceTree.Folder("src/game");
        // Keys are paths relative to the game folder, with forward slashes, which is the form that
        // Top, Covers and the paths in UPWARD expect. The text is kept because it is needed twice:
        // once for the namespaces and once for the type names.
        Dictionary<string, string> sources = SourceTree.SourceFiles(game).ToDictionary(f => f, f => File.ReadAllText(Path.Combine(game, f)));
        // Collected from all files before any file is checked, since a file may qualify a type
        // with a namespace that another file declares. The reader needs the whole set to tell a
        // type after a namespace from a member after a type.
        HashSet<string> namespaces = sources.Values.SelectMany(SourceTree.Namespaces).ToHashSet(StringComparer.Ordinal);
        // Built from file names alone. A type declared inside a file named after another type gets
        // no home, and references to it are not checked.
        Dictionary<string, string> homes = Homes(sources.Keys);
        var wrong = new List<string>();
        // Without this, a new top-level folder would escape the check, because the loop below
        // skips files that have no rank. Distinct makes the folder appear once in the message,
        // however many files it holds.
        wrong.AddRange(sources.Keys.Select(Top).Distinct().Where(top => !RANKS.ContainsKey(top)).Select(top => $"{top}/ has no rank"));
        // The reverse of the line before: a folder that was renamed or removed must leave RANKS as
        // well.
        wrong.AddRange(RANKS.Keys.Where(top => !Directory.Exists(Path.Combine(game, top))).Select(top => $"{top}/ is ranked but gone"));

        // Holds the path as listed, not the file that matched it. An entry for a whole folder,
        // such as creatures with RoomType, therefore counts as used as soon as one file below that
        // folder names the type.
        var used = new HashSet<(string From, string Type)>();
        foreach ((string file, string source) in sources)
        {
            // Files in an unranked folder are passed over here, as their folder is already
            // reported once above.
            if (!RANKS.TryGetValue(Top(file), out int rank)) continue;
            // Keeps the names whose home ranks strictly higher than this file. From looks (4), a
            // type at home in newcreatures (4) is dropped and one at home in scenes (6) is kept. A
            // name without a home, such as a library type or one that two top-level folders share,
            // is dropped too. A home without a rank counts as 0 and so is never higher. Sorting
            // keeps the messages in a steady order.
            IEnumerable<string> upward = SourceTree.TypeNames(SourceTree.Code(source), namespaces)
                .Where(t => homes.TryGetValue(t, out string? home) && RANKS.GetValueOrDefault(home) > rank)
                .Order(StringComparer.Ordinal);
            foreach (string type in upward)
            {
                var listed = Uses.Where(u => Covers(u.From, file) && u.Types.Contains(type)).ToList();
                if (listed.Count == 0) wrong.Add($"{file} names {type} ({homes[type]}/)");
                // Marks every entry that allowed the reference, not just the first. If a file and
                // its folder both list the same type, neither is reported as stale while the file
                // names it. With no match this adds nothing.
                used.UnionWith(listed.Select(u => (u.From, type)));
            }
        }
        // A path may stand in several entries, each with its own reason, as creatures does. Each
        // one is checked separately, so a path that is gone is reported once for each entry that
        // lists it.
        foreach ((string from, string[] types) in Uses)
        {
            // A listed path may be a file or a folder, so it is gone only if it is neither. In
            // that case its types are not reported one by one. Otherwise each type that was never
            // marked is reported. That happens when the code stops naming it, but also when the
            // type moves to a folder of the same or a lower rank, or loses its single home, since
            // it then no longer counts as a reference up.
            if (!File.Exists(Path.Combine(game, from)) && !Directory.Exists(Path.Combine(game, from))) wrong.Add($"{from} is listed but gone");
            else wrong.AddRange(types.Where(t => !used.Contains((from, t))).Select(t => $"{from} is allowed {t} but no longer names it"));
        }

        // Faults are gathered and shown together, one per line, so a single run gives the whole
        // list to work through. Asserting inside the loops would stop at the first.
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// Groups the files by type and fails for a type whose files lie in more than one directory.
    /// The whole directory path is compared, so two subfolders of the same top-level folder count
    /// as two places, which Homes would accept.
    /// </summary>
    [Fact]
    public void A_type_lies_in_one_folder()
    {
        string game = SourceTree.Folder("src/game");
        // The namespace is part of the key, so two types that share a name in different namespaces
        // are not taken for one. It is the first one the reader finds in the file, or null if
        // there is none. PlayerDataManager.cs and PlayerDataManager.Tunes.cs share the type part
        // of the key and pass because both lie in framework/Progress.
        string[] spread = SourceTree.SourceFiles(game)
            .GroupBy(f => (Namespace: SourceTree.Namespaces(File.ReadAllText(Path.Combine(game, f))).FirstOrDefault(), Type: TypeOf(f)))
            .Where(g => g.Select(Path.GetDirectoryName).Distinct().Count() > 1)
            .Select(g => $"{g.Key.Type} lies in {string.Join(", ", g)}").ToArray();

        // Each message lists all the files of the type, not only the stray one, because the test
        // cannot tell which folder is the right one.
        Assert.True(spread.Length == 0, string.Join("\n", spread));
    }

    /// <summary>
    /// Runs once for each root, so a crowded folder in one does not hide the result for the other.
    /// A further source tree comes under the limit by adding a row here.
    /// </summary>
    [Theory]
    [InlineData("src/game")]
    [InlineData("src/sdk")]
    public void No_folder_holds_more_than_the_limit_directly(string root)
    {
        string folder = SourceTree.Folder(root);
        // The dot is put in front so that files lying directly in the root are counted as well.
        // GetFiles does not look into subfolders and counts files of any kind, not only sources.
        // With the limit at 25, a folder of 25 files passes and one of 26 is reported with its
        // count.
        IEnumerable<string> crowded = SourceTree.Folders(folder).Prepend(".")
            .Select(f => (Folder: f, Files: Directory.GetFiles(Path.Combine(folder, f)).Length))
            .Where(x => x.Files > FOLDER_LIMIT)
            .Select(x => $"{root}/{x.Folder}: {x.Files} files");

        Assert.Empty(crowded);
    }

    /// <summary>
    /// Looks one way only: a test folder needs a source folder at the same relative path, but a
    /// source folder without tests is not reported. Renaming a folder under src therefore means
    /// renaming its test folder too.
    /// </summary>
    [Fact]
    public void Every_test_folder_mirrors_a_source_folder()
    {
        string tests = SourceTree.Folder("tests");
        // The first path segment decides the exemption, so harness and everything below it may
        // exist without a counterpart. Any other folder is looked up under src by its full
        // relative path: engine/Widgets under tests needs src/engine/Widgets, and a match on
        // engine alone is not enough.
        IEnumerable<string> unmatched = SourceTree.Folders(tests)
            .Where(f => f.Split('/')[0] != "harness")
            .Where(f => !Directory.Exists(SourceTree.Folder("src/" + f)));

        Assert.Empty(unmatched);
    }

    /// <summary>
    /// Each type's top-level folder, for the types whose files (one type per file, named after it; a partial type's
    /// parts are named Type.Part.cs) all lie in one; a name two folders use for types of their own has none.
    /// </summary>
    private static Dictionary<string, string> Homes(IEnumerable<string> files) =>
        files.GroupBy(TypeOf).Select(g => (Type: g.Key, Tops: g.Select(Top).Distinct().ToArray()))
            .Where(t => t.Tops.Length == 1).ToDictionary(t => t.Type, t => t.Tops[0], StringComparer.Ordinal);

    /// <summary>
    /// Cuts the file name at its first dot, which drops the part name along with the extension:
    /// framework/Popups/PopupController.Rewards.cs and framework/Popups/PopupController.cs both
    /// give PopupController. Without that, the parts of a partial type would count as separate
    /// types.
    /// </summary>
    private static string TypeOf(string file) => Path.GetFileName(file).Split('.')[0];

    /// <summary>
    /// Takes the text before the first slash: creatures/Rig/CreatureRigs.cs gives creatures, and
    /// GameBoot.cs, which has no slash, gives the root's name. Only forward slashes are recognised,
    /// so a path written with backslashes would be taken for a file at the root.
    /// </summary>
    private static string Top(string file) => file.Contains('/') ? file.Split('/')[0] : ROOT;

    /// <summary>
    /// Flattens the table to one pair for each listed path and leaves the reasons behind. Pairs
    /// with the same path are not merged, so a caller has to look through all of them to learn what
    /// a file is allowed.
    /// </summary>
    private static IEnumerable<(string From, string[] Types)> Uses => UPWARD.SelectMany(u => u.Uses);

    /// <summary>
    /// The slash is added so that only whole folder names match: creatures/Behaviour covers
    /// creatures/Behaviour/UnicornBehaviour.cs, but would not cover a file in a folder called
    /// creatures/BehaviourTests. An entry must be written without a closing slash, or it matches
    /// nothing. An entry for a file covers that file alone, so each part of a partial type needs
    /// its own entry.
    /// </summary>
    private static bool Covers(string from, string file) => file == from || file.StartsWith(from + "/", StringComparison.Ordinal);

    /// <summary>
    /// Each row is a snippet and the names expected from it, separated by spaces, or an empty text
    /// for none. The rank test is only as good as this reading: a name wrongly seen in a comment or
    /// a string would be reported as a reference up, and a name missed in an interpolation would
    /// let a real one through. A new kind of syntax the reader must handle belongs here as a row.
    /// </summary>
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
    [InlineData("x = ToyType.AirHockey;", "ToyType")]
    [InlineData("using Engine.Scenes;", "")]
    [InlineData("var c = toy\n    .Coin;", "")]
    [InlineData("void Move(int a) { }", "")]
    [InlineData("Move (1);", "")]
    [InlineData("var m = new Move(1);", "Move")]
    [InlineData("var m = new Move ();", "Move")]
    [InlineData("string n = nameof(Coin); var t = typeof( ToyBase );", "Coin ToyBase")]
    [InlineData("DancingMinigameV2.Reward r;", "Reward")]
    [InlineData("global::Zephlings.Coin c;", "Coin")]
    [InlineData("List<Move> moves = Make<Coin>(x);", "Move Coin")]
    public void The_source_reader_sees_the_type_names_code_uses_and_not_those_in_comments_text_members_or_calls(string code, string expected)
    {
        // Only these names are compared, so other identifiers the reader may return from a snippet
        // do not affect a row. AirHockey, Scenes and Move are in the list so that the rows about a
        // member, a using line and a method call can fail: if the reader took one for a type, it
        // would show up in the result.
        string[] types = { "ToyBase", "Coin", "ToyType", "AirHockey", "Scenes", "Move", "Reward" };
        // Decides how a dotted name is read. DancingMinigameV2 is in the set, so
        // DancingMinigameV2.Reward gives Reward; ToyType is not, so ToyType.AirHockey gives
        // ToyType and leaves AirHockey out as a member.
        var namespaces = new HashSet<string> { "Zephlings", "DancingMinigameV2" };

        // Code runs first and its result goes to TypeNames, the same chain the rank test uses.
        // Joining the names also checks order and repeats: the first row names ToyBase twice and
        // expects it once, and the last expects Move before Coin, as they stand in the snippet and
        // not by alphabet.
        Assert.Equal(expected, string.Join(" ", SourceTree.TypeNames(SourceTree.Code(code), namespaces).Where(types.Contains)));
    }

    /// <summary>Why the files or folders of <paramref name="Uses"/> name the types listed with each.</summary>
    private sealed record Upward(string Why, params (string From, string[] Types)[] Uses);
}
