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
        // The arrow buttons pan the camera only in the main room.
        ["Buttons/NavBtn.cs"] = new[] { "World" },
        // Positions a player leaves objects at are kept by the room.
        ["Components/Saveable.cs"] = new[] { "BaseRoomController" },
        // Names the scan cannot tell from the rhythm game's move records: the pulse's tween Sequence and the mover's
        // own Move method.
        ["Buttons/PulsateButton.cs"] = new[] { "Sequence" },
        ["Effects/GoToTarget.cs"] = new[] { "Move" },
        // A dragged creature reports the toy or bed it is dropped on.
        ["Dragging/CollisionDetector.cs"] = new[] { "BedBehaviour", "ToyBase" },
        // The main room and the arcade play different music.
        ["Music/MusicController.cs"] = new[] { "World" },
        // Reward popups pay in coins (through the dress-up scene there, which refreshes its coin locks) and speed up
        // an egg's hatching.
        ["Popups/PopupController.Rewards.cs"] = new[] { "BaseBabyBehaviour", "CoinsBar", "DressUpController", "HairColoringController" },
        // Popups hide the room's interface and show creature previews of a minigame's reward; PopupType is the
        // popup's own property of that name, which the scan cannot tell from the matching hint's enum.
        ["Popups/PopupController.cs"] = new[] { "BaseRoomController", "PopupType", "RewardData", "UISkeletonController" },
        ["Popups/PopupsManager.PopupKeyValue.cs"] = new[] { "PopupType" },
        // The coin shop is the one popup other scenes open by its type.
        ["Popups/PopupsManager.cs"] = new[] { "ShopControllerV2" },
        // The saved progress is kept per creature kind and stage, room, boombox and portal state.
        ["Progress/PersistantDataLoad.cs"] = new[] { "AnimalSelectionData", "DancingLevelData" },
        ["Progress/PlayerDataManager.cs"] = new[] { "AnimalKeys", "AnimalLifeTypes", "BoomboxType", "PortalStates", "RoomType", "UnicornTypes" },
        ["Progress/PlayerDataManager.Progress.cs"] = new[] { "AnimalLifeTypes", "BoomboxType", "PortalStates", "RoomType", "UnicornTypes" },
        ["Progress/PlayerDataManager.Timers.cs"] = new[] { "AnimalKeys" },
        ["Progress/TempDataManager.cs"] = new[] { "UnicornTypes" },
        ["Progress/UnlockConditionsManager.cs"] = new[] { "AnimalLifeTypes", "UnicornTypes" },
        // The room camera's pan stops at the room's walls.
        ["TouchAndCamera/CameraMovement.cs"] = new[] { "BaseRoomController", "World" },
        // A finger on a toy's or a bed's collider drags the camera too.
        ["TouchAndCamera/InputManager.cs"] = new[] { "Collideable" },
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
