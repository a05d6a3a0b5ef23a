using System.IO;
using Engine.Audio;
using Engine.Objects;
using Engine.Platform;
using Engine.Rendering;

namespace Zephlings;

public abstract partial class BaseAnimalBehaviour
{
    public const string HAT_FILE_PREFIX = "Hat";
    public const float HAT_PIXELS_PER_UNIT = 400f;

    /// <summary>The hat that shows the picture the player gave the creature; part of the template, may be absent.</summary>
    public SpriteRenderer? hat { get; set; }

    /// <summary>The effect shown when a hat arrives; may be absent.</summary>
    public GameObject? receiveHatFX { get; set; }

    /// <summary>The picture on the hat, while one is shown.</summary>
    public Sprite? hatMaterial { get; private set; }

    /// <summary>Where the hat picture of this creature's type is kept.</summary>
    public string HatPath => DataFolder.File(HAT_FILE_PREFIX + type + ".png");

    /// <summary>Stops the creature's own sound and plays <paramref name="sfx"/> as its new one.</summary>
    public void PlaySound(Sounds sfx, float volume, bool isSpatial, float x)
    {
        StopSound();
        animalAudio = SoundController.PlaySound(sfx, volume, isSpatial, x);
    }

    public bool DoesHatExist() => File.Exists(HatPath);

    /// <summary>
    /// Puts the saved hat picture on, when there is one; a picture that is no regular file within a picture's bound,
    /// does not decode or does not fit in the memory left is left off.
    /// </summary>
    public void LoadHat()
    {
        if (!DoesHatExist()) return;
        try
        {
            Texture picture = Png.Decode(StoreFile.ReadAllBytes(HatPath, ColoringSave.MAX_PICTURE_BYTES), HAT_FILE_PREFIX + type);
            hatMaterial = Sprite.Whole(picture, HAT_PIXELS_PER_UNIT);
        }
        catch (System.Exception e) when (e is IOException or InvalidDataException or System.UnauthorizedAccessException or System.OutOfMemoryException)
        {
            Log.Warning("Hat picture of {0} not loaded: {1}", type, e.Message);
            return;
        }
        ShowHat();
    }

    public void ShowHat()
    {
        if (hat is null) return;
        hat.Sprite = hatMaterial;
        hat.GameObject.SetActive(true);
    }

    /// <summary>Takes the hat off and forgets its picture, file and all.</summary>
    public void RemoveHat()
    {
        if (hat is not null)
        {
            hat.Sprite = null;
            hat.GameObject.SetActive(false);
        }
        hatMaterial = null;
        if (DoesHatExist()) File.Delete(HatPath);
    }

    public void ShowHatReceiveFX() => receiveHatFX?.SetActive(true);

    partial void LoadSavedHat() => LoadHat();
}
