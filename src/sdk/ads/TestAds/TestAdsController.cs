/*
 * Holds the test ad card from its showing to its closing. ShowAd builds it through test_ad_prefab
 * and fills in its texts; CloseAd destroys it and passes the result to the callback from
 * SetCloseCallback. The first instance registers itself, and a later one destroys itself while
 * that one stands.
 */
using System;
using Engine.Loop;
using Engine.Objects;

namespace Lumbrix;

/// <summary>Shows and closes the test network's card; one instance, on the SDK's root.</summary>
public sealed class TestAdsController : Behaviour
{
    private static readonly RunState<Holder> run = new();

    public static TestAdsController? instance
    {
        get => run.Value.instance;
        private set => run.Value.instance = value;
    }

    /// <summary>Builds the card and answers its references.</summary>
    public Func<TestAdsReferences>? test_ad_prefab = TestAdsCard.Build;
    public TestAdsReferences? testAdsReferences;
    public Action<bool>? close_callback;

    protected override void OnCreate()
    {
        if (instance != null)
        {
            GameObject.DestroyImmediate(this);
            return;
        }
        instance = this;
    }

    protected override void OnDestroyed()
    {
        // Keeps a rejected duplicate from clearing the registered instance.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void SetCloseCallback(Action<bool> _callback) => close_callback = _callback;

    public void ShowAd(string _ad_type, string _ad_location)
    {
        if (test_ad_prefab is null) return;
        testAdsReferences = test_ad_prefab();
        // Location goes first, the reverse of this method's parameters; both are strings, so the
        // compiler would not catch a swap.
        testAdsReferences.SetTexts(_ad_location, _ad_type);
    }

    public void CloseAd(bool _completed)
    {
        if (testAdsReferences != null) GameObject.Destroy(testAdsReferences.Canvas);
        // Cleared before the callback runs, so a callback that shows another ad keeps the new
        // card's reference.
        testAdsReferences = null;
        close_callback?.Invoke(_completed);
    }

    private sealed class Holder
    {
        public TestAdsController? instance;
    }
}
