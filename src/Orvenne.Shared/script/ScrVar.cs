namespace Orvenne.Script;

// The script variables (app.scr_hensu) that code reads or writes by number, by owner. Map scripts
// name the story's variables through the assembler's symbols (docs/story.md, docs/story2.md).
// Numbers that only tables list stay numbers in those tables.
public static class ScrVar
{
    // Story
    /// <summary>The scenario mark the monster book and the party count read.</summary>
    public const int ScenarioMark = 1;
    /// <summary>A second scenario mark (the book's areas of the first chapter).</summary>
    public const int ScenarioMark2 = 2;
    /// <summary>The first game's story step; above 10 it switches the name of party character 4.</summary>
    public const int StoryStep = 4;
    /// <summary>The story's progress the menus compare (the mission list opens at 190).</summary>
    public const int StoryProgress = 9;
    /// <summary>1 once every sub-quest of the game is done (the older quest menu's check sets it).</summary>
    public const int AllSubQuestsDone = 94;
    /// <summary>The weapon-strengthening record that a sub-quest's clear row of kind 10 compares.</summary>
    public const int WeaponStateMax = 1239;
    /// <summary>1 after the ending.</summary>
    public const int EndingSeen = 175;
    /// <summary>Carried across a game switch (first of two).</summary>
    public const int CarriedA = 178;
    /// <summary>Carried across a game switch (second of two).</summary>
    public const int CarriedB = 179;

    // Events (script/events)
    /// <summary>Event start request: 0 none; 1, 2, 4 by the starter.</summary>
    public const int EventStart = 251;
    /// <summary>Position of the map's make records.</summary>
    public const int MakeBlockPos = 252;
    /// <summary>Resume position of the event record scan.</summary>
    public const int EventScanPos = 253;
    /// <summary>The kind of the running event (4 a talk, ...); 0 when none.</summary>
    public const int EventKind = 254;
    /// <summary>Event character (230 = none).</summary>
    public const int EventChar = 261;
    /// <summary>The touching character.</summary>
    public const int TouchChar = 262;
    /// <summary>How the event character was touched.</summary>
    public const int TouchKind = 263;
    /// <summary>The touched character's image group (3 for an ordinary person).</summary>
    public const int TouchImage = 264;
    /// <summary>Position of the map's event records.</summary>
    public const int EventBlockPos = 266;
    /// <summary>Event found by the map event table (9999 = none).</summary>
    public const int MapEventFound = 436;
    /// <summary>Message number of the map event (9999 = none).</summary>
    public const int MapEventMessage = 439;
    /// <summary>The label a message's jump went to (9999 none).</summary>
    public const int MessageJumpLabel = 454;
    /// <summary>The player's x at the last event start (pixels).</summary>
    public const int EventStartX = 455;
    /// <summary>The player's y at the last event start (pixels).</summary>
    public const int EventStartY = 456;
    /// <summary>X of the last made character at the event start.</summary>
    public const int MakeX = 457;
    /// <summary>Y of the last made character at the event start.</summary>
    public const int MakeY = 458;
    /// <summary>Position of the map's message block.</summary>
    public const int MessageBlockPos = 467;
    /// <summary>Facing of the character made at a game switch or quick save.</summary>
    public const int MakeFacing = 1271;
    /// <summary>Position of the common script's message block.</summary>
    public const int CommonMessageBlockPos = 5800;

    // Messages and the message window (script/messages, script/window)
    /// <summary>The quest shown with the message, plus 1 (0 none).</summary>
    public const int MessageQuest = 249;
    /// <summary>Row of the shopkeeper's line above a shop's choice bars.</summary>
    public const int ShopLineRow = 250;
    /// <summary>The story hint row the top menu and the remarks show.</summary>
    public const int HintRow = 259;
    /// <summary>The row the player chose.</summary>
    public const int ChoiceResult = 255;
    /// <summary>The end request a script leaves (return to title, map reload, warp, ending, game change).</summary>
    public const int EndRequest = 257;
    /// <summary>Message window style.</summary>
    public const int MessageStyle = 258;
    /// <summary>1 while the top menu or a screen opened from the field is up (the same variable as <see cref="MessageStyle"/>).</summary>
    public const int MenuOpen = 258;
    /// <summary>Message game state: 0 none, 2 and 3 running, 1 done (the message goes on).</summary>
    public const int MessageGame = 437;
    /// <summary>The kind of the message game or script battle.</summary>
    public const int MessageGameKind = 438;
    /// <summary>Treasure box message mode.</summary>
    public const int TboxMessageMode = 440;
    /// <summary>Which text set the message bar shows (0 the first, else the second).</summary>
    public const int BarTextSet = 448;
    /// <summary>The item code of the last item check.</summary>
    public const int ItemCheckCode = 449;
    /// <summary>Count of the item a message gives (cleared when none is given).</summary>
    public const int ItemGiveCount = 463;
    /// <summary>The shop's kind: 0, 1, other (3: with the money window).</summary>
    public const int ShopKind = 464;
    /// <summary>The running event is skipped: messages and waits pass at once.</summary>
    public const int EventSkip = 465;
    /// <summary>Facing recorded for a movement route's 'F' step.</summary>
    public const int RouteRecordFacing = 477;
    /// <summary>The item a treasure box message shows.</summary>
    public const int TboxItem = 479;
    /// <summary>X recorded for a movement route's 'F' step.</summary>
    public const int RouteRecordX = 1272;
    /// <summary>Y recorded for a movement route's 'F' step.</summary>
    public const int RouteRecordY = 1273;
    /// <summary>A three-digit number read from a message.</summary>
    public const int MessageNumber = 5870;
    /// <summary>The emotion a portrait command leaves for the next portrait (-1 none).</summary>
    public const int PortraitEmotion = 5896;
    /// <summary>Frames a message jump runs without drawing.</summary>
    public const int NoDrawFrames = 5996;

    // Map and field (field/, the map loading)
    /// <summary>The count-up counter flag 145 waits on.</summary>
    public const int CountUp = 106;
    /// <summary>The screen tint's colour kept after a fade-in, 32 bits: low half here.</summary>
    public const int TintColour = 161;
    /// <summary>The high half of the tint colour.</summary>
    public const int TintColourHigh = 162;
    /// <summary>The forced bloom row + 1 (0 or less: none).</summary>
    public const int ForcedBloom = 176;
    /// <summary>9999: every pair of shoes counts as worn.</summary>
    public const int AllShoes = 260;
    /// <summary>The field's current search item (-1 none; the same variable as <see cref="AllShoes"/>).</summary>
    public const int SearchItem = 260;
    /// <summary>Music request (99 stop, -1 none).</summary>
    public const int MusicRequest = 271;
    /// <summary>The player's facing at his last step.</summary>
    public const int PlayerLastFacing = 404;
    /// <summary>The first of four variables whose bits mark the warp points found (bit n + 1: point n).</summary>
    public const int WarpPointsFound = 473;
    /// <summary>First game: the story's ship chapter (above 5: the ship is on the world map's legend).</summary>
    public const int ShipStory1 = 12;
    /// <summary>Second game: the story's ship chapter (above 104: the ship is on the legend).</summary>
    public const int ShipStory2 = 14;
    /// <summary>First game: the story's airship chapter (above 1: the airship is on the legend).</summary>
    public const int AirshipStory1 = 16;
    /// <summary>Second game: the story's airship chapter (above 9: the airship is on the legend).</summary>
    public const int AirshipStory2 = 17;
    /// <summary>The airship's x in pixels (60 per cell).</summary>
    public const int AirshipX = 405;
    /// <summary>The airship's y in pixels.</summary>
    public const int AirshipY = 406;
    /// <summary>The second part of the map's name (map_name_idx2).</summary>
    public const int MapName2 = 407;
    /// <summary>The player's x on the world map in pixels.</summary>
    public const int WorldPlayerX = 412;
    /// <summary>The player's y on the world map in pixels.</summary>
    public const int WorldPlayerY = 413;
    /// <summary>The ship's x in pixels.</summary>
    public const int ShipX = 414;
    /// <summary>The ship's y in pixels.</summary>
    public const int ShipY = 415;
    /// <summary>Non-zero: the warp screen cannot be used.</summary>
    public const int WarpMenuLock = 418;
    /// <summary>The warp's world point (-1 none).</summary>
    public const int WarpWorldPoint = 420;
    /// <summary>Current save place (the place the banner and the save list name).</summary>
    public const int SavePlace = 421;
    /// <summary>Non-zero: the field menu and the quick save are held.</summary>
    public const int MenuLock = 422;
    /// <summary>X recorded by a message keyword.</summary>
    public const int RecordedX = 426;
    /// <summary>Y recorded by a message keyword.</summary>
    public const int RecordedY = 427;
    /// <summary>Facing recorded by a message keyword.</summary>
    public const int RecordedFacing = 428;
    /// <summary>The map's escape point, plus 1.</summary>
    public const int EscapePoint = 429;
    /// <summary>Views on the field: 0 one, 1 two.</summary>
    public const int ViewCount = 451;
    /// <summary>The character the first view follows.</summary>
    public const int ViewChar = 452;
    /// <summary>The character the second view follows.</summary>
    public const int ViewChar2 = 453;
    /// <summary>Current map number (0 is the world map).</summary>
    public const int Map = 460;
    /// <summary>Floor within the map (low 4 bits).</summary>
    public const int Floor = 461;
    /// <summary>A shop is requested or open (1).</summary>
    public const int ShopRequest = 462;
    /// <summary>The hero switch is held.</summary>
    public const int HeroSwitchLock = 466;
    /// <summary>Steps walked toward the next encounter.</summary>
    public const int EncounterWalk = 471;
    /// <summary>The active damage floor's pattern (saved).</summary>
    public const int DamageFloorPattern = 1243;
    /// <summary>The active damage floor's x (saved).</summary>
    public const int DamageFloorX = 1244;
    /// <summary>The active damage floor's y (saved).</summary>
    public const int DamageFloorY = 1245;
    /// <summary>The place of the last warp, plus 1.</summary>
    public const int WarpPlace = 1248;
    /// <summary>Encounters held (keyword ENC_LOK).</summary>
    public const int EncounterLock = 1249;
    /// <summary>Treasure boxes held (keyword TRE_LOK).</summary>
    public const int TreasureLock = 1250;
    /// <summary>The background a screen effect ends on when it asks for background 9.</summary>
    public const int EffectBackground = 1251;
    /// <summary>Steps to the next encounter.</summary>
    public const int EncounterSteps = 1253;
    /// <summary>Steps the lure statue still holds.</summary>
    public const int LureSteps = 1255;
    /// <summary>3 while the count-up message runs; 0 once the food records are told.</summary>
    public const int CountUpState = 1256;
    /// <summary>Steps the item effect that shows hidden floors still lasts.</summary>
    public const int HiddenFloorSteps = 1257;
    /// <summary>Steps of the encounter period.</summary>
    public const int EncounterPeriod = 1268;
    /// <summary>The lure statue's alternating battle.</summary>
    public const int LureToggle = 1269;
    /// <summary>The last town visited (save places 1-16).</summary>
    public const int LastTown = 1275;
    /// <summary>World map offset in x, added to positions written from scripts.</summary>
    public const int WorldOffsetX = 4319;
    /// <summary>World map offset in y.</summary>
    public const int WorldOffsetY = 4320;
    /// <summary>The image the player takes as a stand-in person (0 none).</summary>
    public const int PlayerNpcImage = 4570;
    /// <summary>The map of the first hero (the hero switch).</summary>
    public const int HeroMap = 4591;
    /// <summary>The map of the second hero.</summary>
    public const int HeroMap2 = 4592;
    /// <summary>Count of the characters the save lists (4641-4660).</summary>
    public const int SavedCharCount = 4597;
    /// <summary>The ship sails at double speed and docks only at a landing (1 or more).</summary>
    public const int ShipFast = 4682;
    /// <summary>The warp facings of the party, one byte each.</summary>
    public const int WarpFacings = 4684;
    /// <summary>The stored x of partner characters 0 and 1 (the older field's status keep; y follows at +2).</summary>
    public const int PartnerStoredX = 4575;
    public const int PartnerStoredY = 4577;
    /// <summary>The stored HP of the first two party places (the older field's status keep).</summary>
    public const int PlaceStoredHp = 4579;
    /// <summary>The player's state bits (carried, separated, ...: field/control/gameSystem.PlayerActions.cs).</summary>
    public const int PlayerStateBits = 4728;
    /// <summary>The field slot of the player character.</summary>
    public const int PlayerSlot = 4729;
    /// <summary>Steps toward the next count of the walking record.</summary>
    public const int WalkRecordSteps = 4815;
    /// <summary>Half turns in place pass through one side.</summary>
    public const int HalfTurnSide = 5890;
    /// <summary>Frames of each step of such a half turn.</summary>
    public const int HalfTurnWait = 5891;
    /// <summary>The view object's x recorded with character 0.</summary>
    public const int ViewObjectX = 5893;
    /// <summary>The view object's y recorded with character 0.</summary>
    public const int ViewObjectY = 5894;
    /// <summary>The height of the crossing the player stands on.</summary>
    public const int CrossingHeight = 5997;

    // Party (party/)
    /// <summary>Party slots 430-435: character numbers, negative when empty.</summary>
    public const int PartySlot = 430;
    /// <summary>Gold, 32 bits: low half here, high half in the next.</summary>
    public const int Gold = 469;
    /// <summary>The party's tactics.</summary>
    public const int Tactics = 1172;
    /// <summary>Formation places 1214-1219: character numbers, -1 when empty.</summary>
    public const int FormationPlace = 1214;
    /// <summary>The party's leader.</summary>
    public const int Leader = 1222;
    /// <summary>Styles 4401 + character: the style each character fights in (its name and formation line).</summary>
    public const int Style = 4401;
    /// <summary>Field status words 1204-1209, one per character (the conditions shown outside battle).</summary>
    public const int FieldStatus = 1204;
    /// <summary>The leader kept while a keyword changes the party.</summary>
    public const int LeaderKeep = 1223;
    /// <summary>The tactics kept while a keyword changes the party.</summary>
    public const int TacticsKeep = 1233;
    /// <summary>Requested leading character of the party work.</summary>
    public const int PartyWorkLead = 5821;
    /// <summary>Party work 5822-5827: the leading party index, then the other five.</summary>
    public const int PartyWork = 5822;
    /// <summary>Shop level.</summary>
    public const int ShopLevel = 5892;

    // Guild missions (features/, menu/)
    /// <summary>The guild mission last taken.</summary>
    public const int MissionTaken = 233;
    /// <summary>The guild mission under way (-1 none).</summary>
    public const int MissionCurrent = 235;
    /// <summary>The progress of the mission under way, cleared when one is taken.</summary>
    public const int MissionProgress = 236;
    /// <summary>The guild rank: missions up to it are shown (7 once every mission is done).</summary>
    public const int GuildRank = 237;
    /// <summary>Guild missions done.</summary>
    public const int MissionsDone = 238;

    // Battle (battle/)
    /// <summary>The arena's league (rank = round + 3 x league).</summary>
    public const int ArenaLeague = 269;
    /// <summary>The arena's round.</summary>
    public const int ArenaRound = 270;
    /// <summary>The ending's tour of the world after the story: the scene on show + 1 (0 none); map scripts place its people by it.</summary>
    public const int EndingTourScene = 191;
    /// <summary>The completed-game save is offered after the ending.</summary>
    public const int CompletedGame = 371;
    /// <summary>The monster group of the battle (999 a script battle without restart).</summary>
    public const int BattleGroup = 478;
    /// <summary>The monster group of a lure statue's battle.</summary>
    public const int LureGroup = 1238;
    /// <summary>Battles counted toward the stat item (every 20th gives one of items 30-35).</summary>
    public const int StatItemCount = 1270;
    /// <summary>The item last chosen in battle (the command memory repeats it).</summary>
    public const int LastBattleItem = 4814;
    /// <summary>The auto battle's state, cleared when the party falls.</summary>
    public const int AutoBattleState = 5163;
    /// <summary>The difficulty of the last normal battle.</summary>
    public const int LastDifficulty = 5323;
    /// <summary>Battles fought (back to 0 past 10,000).</summary>
    public const int BattleCount = 5324;

    // Conditions (script/engine)
    /// <summary>Random range of the condition reader (-1 none).</summary>
    public const int RandomRange = 419;
    /// <summary>Random result of the condition reader.</summary>
    public const int RandomResult = 450;
    /// <summary>Upper bound of a random value request.</summary>
    public const int RandomMax = 459;

    // Device services (services/)
    /// <summary>The play time's hours when the drop boost was used (then its minutes and seconds).</summary>
    public const int DropBoostHour = 4751;
    public const int DropBoostMinute = 4752;
    public const int DropBoostSecond = 4753;
    /// <summary>1 while the drop boost runs.</summary>
    public const int DropBoostOn = 4754;

    // Play records (services/records)
    /// <summary>Steps walked, 32 bits (the first trophy).</summary>
    public const int StepsWalked = 1258;
    /// <summary>Treasure chests opened (the second trophy).</summary>
    public const int ChestsOpened = 1267;
    /// <summary>The best combo of hits (the third trophy).</summary>
    public const int BestCombo = 1213;
    /// <summary>The largest damage dealt to an enemy, 48 bits (the fourth trophy).</summary>
    public const int LargestDamageDealt = 1264;
    /// <summary>The one play counter that stops at 999.</summary>
    public const int SmallCounter = 1382;
    /// <summary>1 while flags 120, 124 and 128 are all set (recounted when flag 122, 125 or 128 is set).</summary>
    public const int ThreeMarks = 4206;

    // Play time and records (app/saves)
    /// <summary>Cleared whenever a game is loaded or started.</summary>
    public const int ClearedOnLoad = 39;
    /// <summary>Play time in milliseconds, 64 bits, over 441-444 (least significant first).</summary>
    public const int PlayTime = 441;
    /// <summary>Whole hours of play time.</summary>
    public const int PlayHours = 445;
    /// <summary>Seconds within the hour of play time.</summary>
    public const int PlaySeconds = 446;
    /// <summary>1 once the lottery equipment pass has run.</summary>
    public const int LotteryPassDone = 554;
    /// <summary>The quest in progress (-1 none; not in the quick save).</summary>
    public const int QuestInProgress = 970;
}
