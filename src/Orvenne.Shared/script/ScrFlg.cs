namespace Orvenne.Script;

// The script flags (app.scr_flg) that code reads or writes by number, by owner.
// Numbers that only tables list stay numbers in those tables.
public static class ScrFlg
{
    // Items and results
    /// <summary>Result of the item command.</summary>
    public const int ItemCommandResult = 1;
    /// <summary>Result of the last item check: 0 none held, 1 held, 2 full.</summary>
    public const int ItemCheck = 2;
    /// <summary>The treasure box mode (99: a test).</summary>
    public const int TboxMode = 3;

    // Events (script/events)
    /// <summary>Bit sets 6-9 indexed by flag 10.</summary>
    public const int EventBits = 6;
    /// <summary>The bit of flags 6-9 that events test.</summary>
    public const int EventBitIndex = 10;
    /// <summary>A message warp goes to the recorded position (variables 426-428).</summary>
    public const int RecordedWarp = 27;
    /// <summary>Set to 2 when flag 65 becomes 1.</summary>
    public const int VehicleMark = 31;
    /// <summary>Cleared at the end of every script frame.</summary>
    public const int ScriptFrameMark = 35;
    /// <summary>An event is running.</summary>
    public const int EventRunning = 36;
    /// <summary>A message warp's state: 1 return to a place, 2 to 4 the screen effect of the arrival.</summary>
    public const int MessageWarpState = 53;
    /// <summary>The talk's message asks a question.</summary>
    public const int EventMessageChoice = 55;
    /// <summary>The fade-out of a map entry is active.</summary>
    public const int MapEntryFade = 60;
    /// <summary>Talks end the warp's hold.</summary>
    public const int WarpTalkLock = 1448;
    /// <summary>A script asks for a quick save.</summary>
    public const int QuickSaveRequest = 6990;

    // Field and views (field/)
    /// <summary>The view is pinned where it stands (keyword VLOCK).</summary>
    public const int ViewLock = 13;
    /// <summary>The vehicles' slots are held (field menu off).</summary>
    public const int VehiclesHeld = 15;
    /// <summary>The move key counts as held.</summary>
    public const int MoveKeyHeld = 16;
    /// <summary>Steps since the map was entered (16 and more: encounters may come).</summary>
    public const int EncounterSteps = 28;
    /// <summary>Riding state: 0 none, 1 ship, 2 airship, 3 and 4 further riding states.</summary>
    public const int Riding = 37;
    /// <summary>The ship's direction.</summary>
    public const int ShipFacing = 39;
    /// <summary>The airship's direction.</summary>
    public const int AirshipFacing = 40;
    /// <summary>The ship stands on the world map.</summary>
    public const int ShipPlaced = 54;
    /// <summary>The screen tint's mode (keyword HALF): 0 off.</summary>
    public const int ScreenTint = 56;
    /// <summary>The airship stands on the world map.</summary>
    public const int AirshipPlaced = 58;
    /// <summary>The screen cover: 1 black and 3 white over the whole screen, 5 and 6 down to y 480.</summary>
    public const int ScreenCover = 59;
    /// <summary>Request to board the airship (2 on the world map).</summary>
    public const int AirshipBoard = 62;
    /// <summary>The view may leave the scroll limits.</summary>
    public const int ScrollFree = 63;
    /// <summary>The screen tint's opacity in percent.</summary>
    public const int ScreenTintOpacity = 64;
    /// <summary>The map name banner's delay counter (frames).</summary>
    public const int BannerDelay = 71;
    /// <summary>The fairy leaves the party's side.</summary>
    public const int FairyLeave = 74;
    /// <summary>Every map plays tune 1.</summary>
    public const int ForcedTune = 75;
    /// <summary>The map's area music is not asked for.</summary>
    public const int AreaMusicOff = 92;
    /// <summary>No random encounters.</summary>
    public const int NoEncounters = 93;
    /// <summary>The loading screen: 0 the loading text, 1 black, 2 white.</summary>
    public const int LoadingScreen = 101;
    /// <summary>The field's animation stops.</summary>
    public const int AnimationStop = 108;
    /// <summary>Game switch request; in a saved kind-2 game the world being played.</summary>
    public const int GameSwitch = 130;
    /// <summary>1: two held directions do not compose a step.</summary>
    public const int ComposedKeysOff = 134;
    /// <summary>The running event's wait mode (2: waits pass at once).</summary>
    public const int EventWaitMode = 136;
    /// <summary>A second wait mode of events.</summary>
    public const int EventWaitMode2 = 137;
    /// <summary>The world map is open to the party (the placement flag of ride mode 0).</summary>
    public const int WorldMapOpen = 138;
    /// <summary>The map's parts do not animate.</summary>
    public const int MapStill = 139;
    /// <summary>The count (variable 106) at which the count-up message starts.</summary>
    public const int CountUpGoal = 145;
    /// <summary>Scripted view moves follow animation curves.</summary>
    public const int CurveViewMoves = 167;
    /// <summary>Characters move along their animation curves (eased moves).</summary>
    public const int CurveMoves = 168;
    /// <summary>The next map name banner is suppressed.</summary>
    public const int NoNextBanner = 169;
    /// <summary>Messages do not advance (2, 3: until a screen effect or the field step clears it).</summary>
    public const int MessageHold = 177;
    /// <summary>No new top-layer objects (clouds, leaves) are made.</summary>
    public const int TopObjectsOff = 182;
    /// <summary>The field menu is locked.</summary>
    public const int FieldMenuLock = 219;
    /// <summary>The player's talk and examine are off.</summary>
    public const int TalkLock = 1652;
    /// <summary>Crossing mode (keyword KOUSA): the multi-level crossings are drawn.</summary>
    public const int CrossingMode = 1661;

    // Battle (battle/)
    /// <summary>The battle's enemies are strong.</summary>
    public const int StrongEnemies = 29;
    /// <summary>The party fell in the last battle.</summary>
    public const int PartyFell = 38;
    /// <summary>The battle cannot be restarted after a defeat.</summary>
    public const int NoRestart = 73;
    /// <summary>The difficulty setting.</summary>
    public const int Difficulty = 140;
    /// <summary>The battle is an arena battle (2: its last round).</summary>
    public const int Arena = 142;
    /// <summary>A battle called at a lure statue's screen: its end asks for a quick save and clears it (the silver battle's fee is taken on return).</summary>
    public const int LureBattle = 198;

    // Arena (features/)
    /// <summary>The arena's unlock flags: combination row r (cup x 3 + rank, 1-10) opens with flag 119 + r.</summary>
    public const int ArenaOpenBase = 119;
    /// <summary>The unlock flag of the last combination (cup 3, rank 2).</summary>
    public const int ArenaLastOpen = 157;
    /// <summary>The fourth cup's first combination (cup 3, rank 0): opened in a completed game only.</summary>
    public const int ArenaFourthCup = 128;
    /// <summary>The third cup's last combination has been won (the fourth cup waits for the ending).</summary>
    public const int ArenaThirdCupWon = 1120;

    // The second game's story (its scripts' symbols; the developer pages set it)
    /// <summary>The second game's first steps on the world map told.</summary>
    public const int WorldSeen = 205;

    // Menus and records (menu/, app/saves)
    /// <summary>The running event cannot be skipped.</summary>
    public const int SkipOff = 174;
    /// <summary>Cleared when a game is loaded.</summary>
    public const int LoadMark = 178;
    /// <summary>A dark band is drawn behind top messages.</summary>
    public const int TopMessageBand = 179;
    /// <summary>The store review has been opened.</summary>
    public const int ReviewOpened = 185;
    /// <summary>Messages show the best damage-challenge total (variables 1240-1242) at the code n8.</summary>
    public const int DamageBestInMessage = 201;
    /// <summary>
    /// The numbering of the story flags a save was written in. First game: 0 the oldest (five story flags
    /// at 160-164, the trophies' flags), 1 those five at 186-190, 2 also the beast in the woods at 192
    /// instead of 157 (the arena's last unlock flag). Second game: 0 six story flags at 121-126 (among the
    /// arena's unlock flags), 1 those six at 205-210. Older saves are moved on load.
    /// </summary>
    public const int StoryFlagsMoved = 191;

    // Play records (services/records)
    /// <summary>Trophy levels 0 to 3: steps walked, chests opened, best combo, largest damage, weapon state.</summary>
    public const int TrophySteps = 160;
    public const int TrophyChests = 161;
    public const int TrophyCombo = 162;
    public const int TrophyDamage = 163;
    public const int TrophyWeapon = 164;

    // Shops (menu/)
    /// <summary>Purchases of shop entry 9999 (up to 127).</summary>
    public const int ShopGoldEntryCount = 1662;

    // Quests (features/)
    /// <summary>Warp quest i's state is flag WarpQuestState + i (above 1: done, off the world map).</summary>
    public const int WarpQuestState = 530;
    /// <summary>Quest q's state is flag QuestState + q (QDAT.QUEST_FLG).</summary>
    public const int QuestState = 400;

    // Older core helpers (legacy/misc)
    /// <summary>1 while a sub-quest event waits to be raised (its request goes to variable 251).</summary>
    public const int SubQuestEventPending = 66;

    // The endless damage challenge (battle/draw2d)
    /// <summary>The challenge's best total went past 999,999.</summary>
    public const int DamageChallengeMillion = 203;
    /// <summary>The challenge's best total was raised.</summary>
    public const int DamageChallengeRecord = 204;
    /// <summary>The challenge's milestones 500,000, 1,000,000, 2,000,000 and 3,000,000 (four flags from here).</summary>
    public const int DamageChallengeMilestone = 223;
}
