using System.Linq;
using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Rendering;
using Zephlings.Tests.Harness;

namespace Zephlings.Tests.Game.Creatures;

/// <summary>A finger on a grown creature: aimed at the middle of its touch area, then moved to world points.</summary>
public static class CreatureHands
{
    /// <summary>Puts a finger on the creature's touch area and runs the frame that routes it.</summary>
    public static Vector2 PressCreature(this SceneHarness game, BaseAnimalBehaviour animal, int finger = 0)
    {
        Vector2 at = ScreenPointOfTouchArea(animal);
        game.Touches.Press(at, finger);
        game.StepFrames(1);
        return at;
    }

    public static Vector2 ScreenPointOfTouchArea(BaseAnimalBehaviour animal)
    {
        global::Engine.Physics.CircleCollider2D area = animal.touchableCollider!;
        Vector3 centre = animal.Transform.TransformPoint(new Vector3(area.Offset, 0f));
        return Camera.Main!.WorldToScreen(centre);
    }

    /// <summary>Moves the finger to the screen point over a world point and runs <paramref name="frames"/> frames.</summary>
    public static void MoveFingerTo(this SceneHarness game, Vector3 world, int frames = 1, int finger = 0)
    {
        game.Touches.Move(Camera.Main!.WorldToScreen(world), finger);
        game.StepFrames(frames);
    }

    public static int Starts(this SceneHarness game, Sounds sound) =>
        game.Audio.Events.Count(e => e.Kind == AudioEventKind.Start && e.Clip == sound.ToString());

    /// <summary>The index of the sound's first start among the recorded events, or -1.</summary>
    public static int FirstStart(this SceneHarness game, Sounds sound)
    {
        for (int i = 0; i < game.Audio.Events.Count; i++)
            if (game.Audio.Events[i].Kind == AudioEventKind.Start && game.Audio.Events[i].Clip == sound.ToString()) return i;
        return -1;
    }

    /// <summary>The particle emitters named <paramref name="name"/> now under the creature.</summary>
    public static int EffectsOn(this BaseAnimalBehaviour animal, string name) =>
        animal.GameObject.GetComponentsInChildren<global::Engine.Particles.ParticleEmitter>().Count(e => e.Name == name);
}
