using System;
using System.Collections.Generic;

namespace Zephlings;

public static partial class PlayerDataManager
{
    /// <summary>The values kept in memory for one run; each mirrors its saved key.</summary>
    private sealed class Progress
    {
        // The next use reads the replaced state again; the cool-down pair is read at the next room start, which the
        // checked keys would otherwise skip, leaving the old player's cool-down in place.
        public Progress() => PlayerState.Replaced += () =>
        {
            Loaded = false;
            PortalCooldownTime = DateTime.MinValue;
            PortalCooldownStartTime = DateTime.MinValue;
            FixedDataKeysInThisSession.Clear();
        };

        public bool Loaded { get; set; }
        public bool WarnedUninitialised { get; set; }
        public PortalStates PortalState { get; set; }
        public int MinigameLevel { get; set; }
        public int PortalMinigameLevel { get; set; }
        public int UnlockedJumperPlatformTypes { get; set; }
        public int JumperHighScore { get; set; }
        public int PortalClosedTimes { get; set; }
        public bool SpawnedPortalLockedEgg { get; set; }
        public bool CollectedJumperPortalTune { get; set; }
        public bool CollectedBasketballPortalTune { get; set; }
        public int TrophyLevel { get; set; }
        public List<int> AvailableTunes { get; set; } = new();
        public List<int> AvailableDrawingTunes { get; set; } = new();
        public List<BoomboxType> Boomboxes { get; set; } = new();
        public int Tunes { get; set; }
        public Dictionary<UnicornTypes, AnimalLifeTypes> LifeTypes { get; } = new();
        public Dictionary<UnicornTypes, RoomType> Rooms { get; } = new();
        public DateTime LastTime { get; set; }
        public bool IsMusicOn { get; set; }
        public bool IsSfxOn { get; set; }
        public bool DressUpSpawned { get; set; }
        public bool DanceFloorSpawned { get; set; }
        public bool HairColoringSpawned { get; set; }
        public bool NoAds { get; set; }
        public bool NoTimers { get; set; }
        public DateTime PortalCooldownTime { get; set; } = DateTime.MinValue;
        public DateTime PortalCooldownStartTime { get; set; } = DateTime.MinValue;

        /// <summary>Start keys whose date pair was already checked in this run.</summary>
        public HashSet<string> FixedDataKeysInThisSession { get; } = new();
    }
}
