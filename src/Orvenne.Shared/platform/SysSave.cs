namespace Orvenne.Platform;

// The bytes of the system record (app.sys_save, record 0) that code reads or writes by number, by owner.
// Numbers that only tables list stay numbers in those tables.
public static class SysSave
{
    // Options and sound (app/sound)
    /// <summary>Music volume in percent; 0 turns music off.</summary>
    public const int MusicVolume = 2;
    /// <summary>Vibration on when non-zero.</summary>
    public const int Vibration = 3;
    /// <summary>All sound off when non-zero.</summary>
    public const int SoundOff = 20;
    /// <summary>Effect volume in percent; 0 turns effects and jingles off.</summary>
    public const int EffectVolume = 26;
    /// <summary>Battle voice volume.</summary>
    public const int VoiceVolume = 27;

    // Start-up, title and records (app/)
    /// <summary>1 after the first start-up.</summary>
    public const int FirstRun = 0;
    /// <summary>Last slot saved or loaded (0-9).</summary>
    public const int LastSlot = 4;
    /// <summary>1 after a successful quick save.</summary>
    public const int QuickSaved = 17;
    /// <summary>1 once the completed-game save has been made.</summary>
    public const int CompletedSave = 19;
    /// <summary>The difficulty option; the load overwrites it with flag 140.</summary>
    public const int Difficulty = 25;
    /// <summary>Non-zero once the store review has been opened; the load copies it into flag 185.</summary>
    public const int ReviewOpened = 32;
    /// <summary>Three-step counter stepped at title entry.</summary>
    public const int TitleCounter = 37;
    /// <summary>The language: 0 Japanese, 1 English.</summary>
    public const int Language = 41;
    /// <summary>The party slots' objects shown in battle (cleared at start-up).</summary>
    public const int PartyObjectCount = 43;
    /// <summary>Graphics quality level.</summary>
    public const int Quality = 145;

    /// <summary>Battle effects during automatic battle (0 not shown).</summary>
    public const int AutoBattleEffects = 259;
    /// <summary>Licence agreement and consent accepted.</summary>
    public const int ConsentAccepted = 199;
    /// <summary>Non-zero while the quick save's countdown runs.</summary>
    public const int CountdownOn = 255;

    // Field (field/)
    /// <summary>Fast walk.</summary>
    public const int FastWalk = 9;
    /// <summary>Movement mode: 0 and 1 touch movement (1 walking straight to a tapped target), 2 and above keys only.</summary>
    public const int MoveMode = 28;
    /// <summary>A hardware controller is present (key play: the key cursor shows).</summary>
    public const int KeyPadMode = 31;
    /// <summary>The key layout of movement modes 2 and above (mode - 2).</summary>
    public const int KeyLayout = 42;
    /// <summary>The field overlay's opacity in percent.</summary>
    public const int OverlayOpacity = 44;
    /// <summary>Auto-walk.</summary>
    public const int AutoWalk = 51;
    /// <summary>Encounter rate: 1 low, 3 high, else normal.</summary>
    public const int EncounterRate = 54;
    /// <summary>The touch layout of movement modes 0 and 1.</summary>
    public const int TouchLayout = 62;
    /// <summary>Field icon opacity in percent.</summary>
    public const int FieldIconOpacity = 141;
    /// <summary>Walking-step variant.</summary>
    public const int StepVariant = 146;
    /// <summary>Mini-map mode: 0 off, 1 small window, 2 full screen.</summary>
    public const int MiniMapMode = 266;
    /// <summary>A second mini-map mode byte (2: full screen).</summary>
    public const int MiniMapMode2 = 298;
    /// <summary>Mini-map transparency option 0-9.</summary>
    public const int MiniMapAlpha = 349;
    /// <summary>The on-screen pad's x offset (16 bits, low byte first, 200-201).</summary>
    public const int PadOffsetX = 200;
    /// <summary>The on-screen pad's y offset (16 bits, low byte first, 202-203).</summary>
    public const int PadOffsetY = 202;

    // Input (platform/input)
    /// <summary>Touch finger-slot mode.</summary>
    public const int TouchSlots = 18;
    /// <summary>Touch effect option.</summary>
    public const int TouchEffect = 46;
    /// <summary>The command buttons stand on the right.</summary>
    public const int ButtonsRight = 61;
    /// <summary>Pad on.</summary>
    public const int PadOn = 101;
    /// <summary>Pad button assignment, 102-108 (functions 0-6).</summary>
    public const int PadButtons = 102;
    /// <summary>The field menu stays open.</summary>
    public const int MenuStaysOpen = 263;
    /// <summary>
    /// Non-zero: the field does not recount the cleared quests each frame. Its own byte: it once shared 260
    /// with the roulette's spins, so that every day with spins left kept the counts stale. No record ever
    /// wrote this byte, so every stored record reads 0 here (recount each frame).
    /// </summary>
    public const int QuestListsKept = 340;

    // Side features (features/)
    /// <summary>Roulette spins left today, 0-3; the field menu button's badge also shows while some are left.</summary>
    public const int RouletteSpins = 260;
    /// <summary>The older roulette's allowance of spins for the day (3).</summary>
    public const int RouletteAllowance = 261;
    /// <summary>The social-media option: share offers are made while it is non-zero.</summary>
    public const int SocialLinks = 72;
    /// <summary>The local date of the last daily share bonus: year (2 bytes), month, day; year 0 never.</summary>
    public const int ShareBonusDate = 73;
    /// <summary>The damage milestones 500,000 to 3,000,000 shared (77-80, one byte each); never cleared.</summary>
    public const int ShareMilestones = 77;
    /// <summary>Clock jumps counted (the daily check clears it on a new day while it is below 4).</summary>
    public const int ClockJumps = 250;
    /// <summary>Set to 1 by every clock jump.</summary>
    public const int ClockJumpFlag = 252;

    // Battle (battle/)
    /// <summary>The battle drops option (1: drops disappear at once).</summary>
    public const int BattleDrops = 21;
    /// <summary>Battle effects on.</summary>
    public const int BattleEffects = 22;
    /// <summary>Bit 0: the instant-win option.</summary>
    public const int InstantWin = 45;
    /// <summary>Battles toward the next premium stone (every third adds one).</summary>
    public const int PremiumStoneCount = 52;
    /// <summary>Lists open at the last choice.</summary>
    public const int ListCursorMemory = 64;
    /// <summary>Battles counted toward the result bonus.</summary>
    public const int BonusCounter = 68;
    /// <summary>A target is always chosen by hand.</summary>
    public const int AlwaysChooseTarget = 88;
    /// <summary>Battle speed, 0-2.</summary>
    public const int BattleSpeed = 144;

    // Message window (script/window)
    /// <summary>Message speed (2: the whole page at once).</summary>
    public const int TextSpeed = 6;

    // The endless damage challenge (battle/draw2d)
    /// <summary>The challenge's milestones reached once (four bytes from here: 500,000 to 3,000,000).</summary>
    public const int DamageChallengeMilestone = 77;
}
