/*
 * Turns a category, a skin and a side of the stage into a placed, dressed dancer. SpawnCharacter
 * first makes sure the templates are loaded, then looks up template and mark, and only then
 * creates the dancer under this object. The positions must be assigned beforehand, since marks are
 * looked up there and a missing one is logged and yields null.
 */
using System;
using Engine.Objects;
using Engine.Platform;
using Zephlings;

namespace DancingMinigameV2;

/// <summary>Makes the dancers from the packaged templates and puts them on their marks.</summary>
public sealed class CharacterSpawner : Behaviour
{
    public const string CHARACTERS_PATH = "DancingV2";

    public enum PositionType
    {
        Left = 0,
        Right = 1,
    }

    /// <summary>A mark: its position, rotation and scale come from the transform.</summary>
    public sealed record CharacterPosition(PositionType PositionType, Transform SettingsTransform);

    public CharacterPosition[] positions { get; set; } = Array.Empty<CharacterPosition>();

    /// <summary>The templates; loaded on first use.</summary>
    public DancerTemplates.Entry[]? characters { get; private set; }

    public Character? SpawnCharacter(UnicornCategory category, UnicornTypes skin, PositionType position, CharacterType type)
    {
        // The checks run left to right and stop at the first failure, so the templates are loaded
        // before they are searched and no dancer is created without a mark.
        if (!CharactersLoaded() || GetCharacterByCategory(category) is not DancerTemplates.Entry template || GetCharacterPosition(position) is not CharacterPosition mark)
            return null;
        Character character = GameObject.Instantiate(template.Template, Transform);
        character.Transform.Position = mark.SettingsTransform.Position;
        character.Transform.Rotation = mark.SettingsTransform.Rotation;
        character.Transform.LocalScale = mark.SettingsTransform.LocalScale;
        character.SetSkin(skin);
        character.Type = type;
        return character;
    }

    public void SetCharacterToPosition(Character character, PositionType position)
    {
        // Only the position is restored; rotation and scale stay as they were set at the spawn.
        if (GetCharacterPosition(position) is CharacterPosition mark) character.Transform.Position = mark.SettingsTransform.Position;
    }

    public CharacterPosition? GetCharacterPosition(PositionType position)
    {
        CharacterPosition? found = Array.Find(positions, p => p.PositionType == position);
        if (found is null) Log.Error("Position not found: " + position);
        return found;
    }

    public DancerTemplates.Entry? GetCharacterByCategory(UnicornCategory category)
    {
        // A call before loading searches an empty array, so it logs and returns null instead of
        // throwing.
        DancerTemplates.Entry? found = Array.Find(characters ?? Array.Empty<DancerTemplates.Entry>(), c => c.Category == category);
        if (found is null) Log.Error("Character not found, category: " + category);
        return found;
    }

    public bool CharactersLoaded()
    {
        // An empty result is kept too: it is not null, so later calls log the error without
        // loading again.
        if (characters is null) LoadCharacters();
        if (characters is { Length: > 0 }) return true;
        Log.Error("Character not found");
        return false;
    }

    public void LoadCharacters() => characters = DancerTemplates.LoadAll(CHARACTERS_PATH);
}
