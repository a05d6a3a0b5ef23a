/*
 * Sends deep links through a router and records which handler methods run and with what arguments.
 * A link gets through only if the configuration enables it for the current platform and a
 * registered controller has a matching route. Router builds that arrangement around a ShopLinks
 * instance, whose Calls list is the evidence; refusals are read from the SDKDebug log. Each
 * routing test creates a bare harness first, because the router and the log live in statics that
 * start afresh with it.
 */
using System.Collections.Generic;
using System.Linq;
using Engine.Objects;
using Engine.Platform;
using Lumbrix;
using Lumbrix.DeepLinking;
using Lumbrix.Utils.Debug;
using Xunit;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Sdk.Core.DeepLinking;

public sealed class DeepLinkingManagerTests
{
    /// <summary>
    /// Pink comes first and so has the value 0, which is what a link without a colour ends up with.
    /// </summary>
    public enum Colour { Pink, Mint }

    [DLController("zephlings", "shop")]
    public sealed class ShopLinks
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// The route is written with slashes while the configuration says "items", so matching has
        /// to disregard them at both ends. The handler is private, which shows that handlers need
        /// not be public.
        /// </summary>
        [DLRoute("/items/")]
        private void Items(string name, int count, Colour colour, int[] sizes) =>
            Calls.Add($"{name}|{count}|{colour}|{string.Join(",", sizes ?? new int[0])}");

        /// <summary>
        /// Has a route like Items, but Router leaves its link disabled unless asked, so the
        /// attribute alone does not open a method to links.
        /// </summary>
        [DLRoute("hidden")]
        public void Hidden() => Calls.Add("hidden");
    }

    public sealed class NotAController
    {
    }

    // A bare host does not boot the SDK; its statics start afresh with the host, as a booted game's do.
    private static SceneHarness Bare() => SceneHarness.WithTwoEmptyScenes();

    /// <summary>
    /// The platform argument labels the configured links; with anything other than the running
    /// platform, none of them are enabled.
    /// </summary>
    private static DeepLinkingManager Router(ShopLinks controller, string platform = "android", bool hiddenEnabled = false)
    {
        var config = new DeepLinkConfigObject();
        var links = new DeepLinkConfigObject.PlatformDeepLinkData { enabled = true, platform = platform };
        links.deep_links.Add(new DeepLinkData { enabled = true, scheme = "zephlings", authority = "shop", route = "items" });
        links.deep_links.Add(new DeepLinkData { enabled = hiddenEnabled, scheme = "zephlings", authority = "shop", route = "hidden" });
        config.platform_deep_link_data.Add(links);
        // Configuration and controller are assigned in the same Construct callback that adds the
        // component, so tests receive a router that is already wired up.
        return GameObject.Construct(() =>
        {
            DeepLinkingManager router = new GameObject("Router").AddComponent<DeepLinkingManager>();
            router.deep_link_config = config;
            router.controllers.Add(controller);
            return router;
        });
    }

    /// <summary>
    /// Escapes are decoded and ";" separates array items. A missing name prints as nothing, and a
    /// missing array or colour takes its default. The value "lots" cannot become an int, so count
    /// is 0, but the handler still runs with the other arguments.
    /// </summary>
    [Theory]
    [InlineData("zephlings://shop/items?name=Star%20Ball&count=3&colour=Mint&sizes=1;2;3", "Star Ball|3|Mint|1,2,3")]
    [InlineData("zephlings://shop/items/?count=2", "|2|Pink|")]
    [InlineData("zephlings://shop/items?count=lots&name=Kite", "Kite|0|Pink|")]
    public void An_enabled_link_reaches_its_handler_with_the_query_converted(string url, string call)
    {
        using SceneHarness game = Bare();
        var shop = new ShopLinks();
        Router(shop);

        Application.ActivateDeepLink(url);

        Assert.Equal(new[] { call }, shop.Calls);
    }

    [Fact]
    public void An_unconvertible_value_is_reported_to_the_deep_linking_log()
    {
        using SceneHarness game = Bare();
        Router(new ShopLinks()).OnDeepLinkActivated("zephlings://shop/items?count=lots");

        Assert.Contains(SDKDebug.logs, l => l.message.Contains("[DeepLinking] Error! Provided parameter count cannot be converted to Int32"));
        Assert.Contains(SDKDebug.ServiceName.DeepLinking, SDKDebug.debug_services);
    }

    /// <summary>
    /// Each row fails for a different reason: a disabled link, an unknown route, a wrong authority,
    /// a wrong scheme, a parameter given twice, and text that is no link at all.
    /// </summary>
    [Theory]
    [InlineData("zephlings://shop/hidden")]
    [InlineData("zephlings://shop/other")]
    [InlineData("zephlings://toys/items?count=1")]
    [InlineData("other://shop/items?count=1")]
    [InlineData("zephlings://shop/items?count=1&count=2")]
    [InlineData("not a link")]
    public void Disabled_unknown_or_malformed_links_call_nothing(string url)
    {
        using SceneHarness game = Bare();
        var shop = new ShopLinks();
        Router(shop);

        Application.ActivateDeepLink(url);

        Assert.Empty(shop.Calls);
    }

    [Fact]
    public void Links_of_another_platform_are_not_enabled()
    {
        using SceneHarness game = Bare();
        var shop = new ShopLinks();
        DeepLinkingManager router = Router(shop, platform: "ios");

        router.OnDeepLinkActivated("zephlings://shop/items?count=1");

        // The platform filter acts when the list of enabled links is built, so a foreign link is
        // missing from it and not merely turned away on arrival.
        Assert.Empty(router.enabled_deep_links);
        Assert.Empty(shop.Calls);
    }

    [Fact]
    public void Registration_refuses_nulls_repeats_and_unmarked_classes()
    {
        using SceneHarness game = Bare();
        var shop = new ShopLinks();
        DeepLinkingManager router = Router(shop);

        router.RegisterController(null);
        // Router has already handed this instance over through the controllers list, so
        // registering it here is the repeat.
        router.RegisterController(shop);
        router.RegisterController(new NotAController());

        string[] messages = SDKDebug.logs.Select(l => l.message).ToArray();
        Assert.Contains(messages, m => m.Contains("[DeepLinking] Error! Cannot register a null controller"));
        Assert.Contains(messages, m => m.Contains("[DeepLinking] Warning! Deep link controller of type 'ShopLinks' already registered"));
        Assert.Contains(messages, m => m.Contains("[DeepLinking] Error! Cannot register controller. Class 'NotAController' is missing DLControllerAttribute"));
        // The key is a newly built attribute, so the lookup relies on equality by value. Both
        // routes are counted, the disabled one included, and the repeat added none.
        Assert.Equal(2, router.controller_routes[new DLControllerAttribute("zephlings", "shop")].Count);
    }

    [Fact]
    public void A_second_router_destroys_itself_and_the_first_keeps_routing()
    {
        using SceneHarness game = Bare();
        var shop = new ShopLinks();
        DeepLinkingManager first = Router(shop);
        var second = new GameObject("Again").AddComponent<DeepLinkingManager>();
        // The stepped frame gives the second router's destruction time to take effect before it is
        // checked.
        game.StepFrames(1);

        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(first, DeepLinkingManager.instance);
        Application.ActivateDeepLink("zephlings://shop/items?count=1");
        Assert.Single(shop.Calls);
    }

    [Fact]
    public void Query_parameters_are_read_from_the_path_and_query_in_order()
    {
        var query = new System.Uri("zephlings://shop/items?a=1&b.c=x%20y&=bad&d=").ParseQueryString();

        // Pairs with an empty name or an empty value are dropped, and a dot in a name is allowed.
        // Values stay percent-encoded at this stage, although a handler receives "Star%20Ball" as
        // "Star Ball", so decoding comes later.
        Assert.Equal(new[] { ("a", "1"), ("b.c", "x%20y") }, query.Select(p => (p.Key, p.Value)));
    }
}
