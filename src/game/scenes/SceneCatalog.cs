/*
 * Ties each build index to a scene name and the method that builds the scene, and answers
 * questions about that list. RegisterAll adds the entries to whatever registry the caller hands
 * in. Exists and Names each fill a fresh registry through Filled, so they work before any registry
 * has been set up and leave the caller's alone.
 */
using System.Collections.Generic;
using System.Linq;
using Engine.Scenes;

namespace Zephlings;

/// <summary>Every scene of the game by build index.</summary>
public static class SceneCatalog
{
    public const int START_SCENE = ExtraScenes.START;

    /// <summary>
    /// Room and activity entries take their index from the Scenes enum, so changing a value there
    /// moves the scene's build index. The sandbox, viewers and prototypes bring their own index and
    /// name constants.
    /// </summary>
    public static void RegisterAll(SceneRegistry registry)
    {
        registry.Register(START_SCENE, "LumbrixIntro", LumbrixIntroScene.Build);
        registry.Register((int)Scenes.Intro, "Intro", IntroScene.Build);
        registry.Register((int)Scenes.Room, "Room", RoomScene.Build);
        registry.Register((int)Scenes.ArcadeRoom, nameof(Scenes.ArcadeRoom), ArcadeRoomScene.Build);
        registry.Register((int)Scenes.Drawing, nameof(Scenes.Drawing), DrawingScene.Build);
        registry.Register((int)Scenes.Naming, nameof(Scenes.Naming), NamingScene.Build);
        registry.Register((int)Scenes.Dancing, nameof(Scenes.Dancing), DancingScene.Build);
        registry.Register((int)Scenes.DressUp, nameof(Scenes.DressUp), DressUpScene.Build);
        registry.Register((int)Scenes.HairColoring, nameof(Scenes.HairColoring), HairColoringScene.Build);
        // Jumper and Portal come from the same scene class and differ in the build method chosen.
        registry.Register((int)Scenes.Jumper, nameof(Scenes.Jumper), JumperScene.BuildNormal);
        registry.Register((int)Scenes.Portal, nameof(Scenes.Portal), JumperScene.BuildPortal);
        registry.Register((int)Scenes.Basketball, nameof(Scenes.Basketball), BasketballScene.Build);
        registry.Register((int)Scenes.DanceFloor, nameof(Scenes.DanceFloor), DanceFloorScene.Build);
        // The activity is not captured in the delegate: these entries share one build method and
        // differ only in index and name.
        foreach (Scenes activity in ActivityScene.ACTIVITIES) registry.Register((int)activity, activity.ToString(), ActivityScene.Build);
        registry.Register(SandboxScene.BUILD_INDEX, SandboxScene.NAME, SandboxScene.Build);
        registry.Register(CreatureViewerScene.BUILD_INDEX, CreatureViewerScene.NAME, scene => CreatureViewerScene.Build(scene));
        registry.Register(CreatureViewerScene.CLOTHES_BUILD_INDEX, CreatureViewerScene.CLOTHES_NAME, CreatureViewerScene.BuildClothes);
        registry.Register(InterfaceViewerScene.BUILD_INDEX, InterfaceViewerScene.NAME, InterfaceViewerScene.Build);
        registry.Register(PrototypeMenuScene.BUILD_INDEX, PrototypeMenuScene.NAME, PrototypeMenuScene.Build);
        registry.Register(SequencePrototypeScene.BUILD_INDEX, SequencePrototypeScene.NAME, SequencePrototypeScene.Build);
        registry.Register(BouncyBoardScene.BUILD_INDEX, BouncyBoardScene.NAME, BouncyBoardScene.Build);
        registry.Register(CatchTheFigureScene.BUILD_INDEX, CatchTheFigureScene.NAME, CatchTheFigureScene.Build);
        registry.Register(HillPrototypeScene.BUILD_INDEX, HillPrototypeScene.NAME, HillPrototypeScene.Build);
        registry.Register(FlyingPrototypeScene.BUILD_INDEX, FlyingPrototypeScene.NAME, FlyingPrototypeScene.Build);
        registry.Register(FirstDancingGameScene.BUILD_INDEX, FirstDancingGameScene.NAME, FirstDancingGameScene.Build);
    }

    /// <summary>Whether a scene has this name or build index.</summary>
    public static bool Exists(string nameOrIndex) => Filled().TryFind(nameOrIndex, out _);

    /// <summary>
    /// Sorted by build index, so the result does not depend on the order of the registrations
    /// above.
    /// </summary>
    public static IEnumerable<string> Names() => Filled().Scenes.OrderBy(s => s.Index).Select(s => s.Name);

    /// <summary>
    /// Nothing is cached, so each call repeats the whole registration. That stores the build
    /// methods without running them, and no scene is created by a lookup.
    /// </summary>
    private static SceneRegistry Filled()
    {
        var registry = new SceneRegistry();
        RegisterAll(registry);
        return registry;
    }
}
