/*
 * Checks the console's versions tab, which is filled with one text block per package when the
 * console is created. The tests create a ConsoleGame, read the blocks back with ConsoleGame.Lines
 * and compare their order, wording and line counts. The provider tests search an assembly for
 * version providers and run them against the open console; this assembly holds recording providers
 * for that, one of which throws.
 */
using System;
using System.Linq;
using Lumbrix;
using Lumbrix.Utils.Debug.Console;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Devtools.PackageVersions;

/// <summary>The "Versions" tab: every package's block in order at the console's creation, the line text, the display title.</summary>
public sealed class PackageVersionsTests
{
    /// <summary>
    /// The first line of each block in the order shown, with English month names and two-digit
    /// days, whatever the culture.
    /// </summary>
    private static readonly string[] FIRST_LINES =
    {
        "Firebase Analytics Package: 1.1.12 November 25, 2022", "Iron Source Mediation Package: 1.1.49 November 21, 2022",
        "Kidoz Package: 1.1.13 August 16, 2022", "Singular Kids Package: 1.1.23 September 21, 2022",
        "Soomla Package: 1.1.9 November 25, 2022", "Super Awesome Package: 1.1.11 November 08, 2022",
        "Lumbo Ads Package: 1.1.66 November 03, 2022", "Lumbrix Base Package: 1.3.139 December 09, 2022",
        "Engine Analytics Package: 1.0.1 May 27, 2022",
    };

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ja-JP")]
    public void The_console_lists_one_block_per_package_in_order_with_english_dates_in_any_language(string culture)
    {
        // The culture must be set before the console is created, because the blocks are written at
        // that moment.
        using var _ = SavedGame.Culture(culture);
        using var rig = new ConsoleGame();
        string[] blocks = ConsoleGame.Lines(rig.Window.content_versions!);

        Assert.Equal(FIRST_LINES, blocks.Select(b => b[..b.IndexOf('\n')]));
        Assert.Contains("Lumbrix Base Package: 1.3.139 December 09, 2022\n", blocks);
        // Each block has one line break for its title and one for each SDK it lists: 31 in all,
        // less 9 titles, leaves the 22 SDK lines that the next test counts.
        Assert.Equal(new[] { 5, 10, 2, 3, 3, 2, 3, 1, 2 }, blocks.Select(b => b.Count(c => c == '\n')));
        // An SDK line has no date but keeps the space that would come before one. Skip drops the
        // title, and SkipLast drops the empty piece after the final line break.
        Assert.All(blocks, b => Assert.All(b.Split('\n').Skip(1).SkipLast(1), line => Assert.EndsWith(" ", line)));
    }

    /// <summary>The SDKs a package carries are shown by their own names, never by the classes that stand in for them here.</summary>
    [Fact]
    public void The_sdk_lines_name_the_sdks_and_no_class_of_ours()
    {
        using var rig = new ConsoleGame();
        // Holds every type name of the SDK's assembly and ignores case, so a title that differs
        // from a class name only in its capitals is still caught.
        var ours = new System.Collections.Generic.HashSet<string>(typeof(AdServices).Assembly.GetTypes().Select(t => t.Name), StringComparer.OrdinalIgnoreCase);
        string[] titles = ConsoleGame.Lines(rig.Window.content_versions!)
            .SelectMany(b => b.Split('\n', StringSplitOptions.RemoveEmptyEntries).Skip(1))
            .Select(line => line[..line.IndexOf(": ", StringComparison.Ordinal)]).ToArray();

        Assert.Equal(22, titles.Length);
        Assert.All(titles, title =>
        {
            Assert.DoesNotContain(title.Replace(" ", "", StringComparison.Ordinal), ours);
            // Class-style words ("AdQualitySdk") are where a class name would show; plain words such as "SDK" may match a small type.
            Assert.All(title.Split(' ').Where(w => w.Count(char.IsUpper) > 1 && w.Any(char.IsLower)), word => Assert.DoesNotContain(word, ours));
        });
        Assert.Contains("Iron Source SDK", titles);
        Assert.Contains("Lumbo Ads Native Video Player", titles);
    }

    [Fact]
    public void Providers_are_asked_in_their_order_and_one_that_fails_ends_the_pass()
    {
        using var rig = new ConsoleGame();
        string[] before = ConsoleGame.Lines(rig.Window.content_versions!);
        var found = Lumbrix.PackageVersions.FindProviders(typeof(PackageVersionsTests).Assembly);
        // The order comes from the attribute and not from the declarations, where the second
        // provider stands first. The abstract provider is left out, as it can't be created.
        Assert.Equal(new[] { typeof(FirstRecordedProvider), typeof(SecondRecordedProvider), typeof(FailingProvider), typeof(NeverAskedProvider) }, found);

        Exception failure = Record.Exception(() => Lumbrix.PackageVersions.LogAllVersionsForPackages(found))!;

        Assert.Contains("the provider failed", failure.ToString());
        // What the first two providers wrote before the failure stays, and the fourth adds
        // nothing. The second has no date, so its line ends in a space.
        Assert.Equal(before.Concat(new[] { "First: 1.0 January 02, 2022\n", "Second: 2.0 \n" }), ConsoleGame.Lines(rig.Window.content_versions!));
    }

    [Fact]
    public void Without_providers_nothing_is_added()
    {
        using var rig = new ConsoleGame();
        string[] before = ConsoleGame.Lines(rig.Window.content_versions!);
        // The engine's assembly has no providers, so the search must give an empty result, and
        // logging that must leave the tab as it was.
        var none = Lumbrix.PackageVersions.FindProviders(typeof(Engine.Loop.Time).Assembly);

        Lumbrix.PackageVersions.LogAllVersionsForPackages(none);

        Assert.Empty(none);
        Assert.Equal(before, ConsoleGame.Lines(rig.Window.content_versions!));
    }

    /// <summary>
    /// A run of capitals stays together up to the one that starts the next word, so ABCTest splits
    /// into ABC and Test.
    /// </summary>
    [Theory]
    [InlineData("AdNetwork", "Ad Network Package")]
    [InlineData("ABCTest", "ABC Test Package")]
    [InlineData("LumboAds", "Lumbo Ads Package")]
    [InlineData("Kidoz", "Kidoz Package")]
    public void A_class_style_name_becomes_a_display_title(string name, string expected)
    {
        // Turkish has its own casing rules for the letter i, which would show up if the title were
        // built with the current culture.
        using var _ = SavedGame.Culture("tr-TR");
        Assert.Equal(expected, new PackageVersion(name, "1").GetFormattedName());
    }
}
