using System;
using System.Collections.Frozen;
using System.Collections.Generic;

namespace Lumbrix;

/// <summary>
/// The self-test classes a build's list may name, by full name. A list entry only selects among these; no class is
/// ever looked up or loaded from its text.
/// </summary>
public static class IntegrationTestClasses
{
    public static readonly FrozenDictionary<string, Func<IntegrationTestDataRoot, IntegrationTest>> CLASSES =
        new Dictionary<string, Func<IntegrationTestDataRoot, IntegrationTest>>
        {
            [typeof(IronSourceTest).FullName!] = _d => new IronSourceTest(_d),
            [typeof(KidozTest).FullName!] = _d => new KidozTest(_d),
            [typeof(SuperAwesomeTest).FullName!] = _d => new SuperAwesomeTest(_d),
            [typeof(LumboAdsTest).FullName!] = _d => new LumboAdsTest(_d),
            [typeof(SingularTest).FullName!] = _d => new SingularTest(_d),
            [typeof(SoomlaTest).FullName!] = _d => new SoomlaTest(_d),
            [typeof(FirebaseAnalyticsTest).FullName!] = _d => new FirebaseAnalyticsTest(_d),
            [typeof(EngineAnalyticsTest).FullName!] = _d => new EngineAnalyticsTest(_d),
            [typeof(DummyTest).FullName!] = _d => new DummyTest(_d),
        }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>The test of that full name with the list, or a failing placeholder named after the text.</summary>
    public static IntegrationTest Create(string _full_name, IntegrationTestDataRoot _data) =>
        CLASSES.TryGetValue(_full_name, out Func<IntegrationTestDataRoot, IntegrationTest>? create)
            ? create(_data)
            : new IntegrationTest(_full_name, _data) { class_not_found = true };
}
