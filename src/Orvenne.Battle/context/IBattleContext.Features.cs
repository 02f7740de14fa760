namespace Orvenne.Battle;

// What the battle asks of the side features: missions, premium items, the lure statue, the enemy rates.
public partial interface IBattleContext
{
    /// <summary>The most premium points a player can hold.</summary>
    int KakinPointMax { get; }
    /// <summary>
    /// A combination's third team has fallen: the Arena Coins of a first or a later win (times the
    /// treasures' multiplier, the balance kept at its cap) are paid and the next combination opens
    /// (the last one records its first win instead); the run is marked won; the coins paid.
    /// </summary>
    int ArenaRunWon();
    /// <summary>
    /// Copies each non-negative group entry's six monster values and fifteen status values into the
    /// next data row and draws its level (base level + the random step). A number beyond the monster
    /// table becomes monster 0, in the group as well; a number beyond the status rows reads the status
    /// of monster 0.
    /// </summary>
    void BtlEmySet();
    /// <summary>The bonus of entry id as the battle reads it: V times the entry's step value.</summary>
    int CheatValueGet(int id);
    /// <summary>
    /// Eight parameter rates in percent (HP, attack, defence, mind, magic defence, agility, experience,
    /// gold) for slot idx: 100 in the arena outside group 999, else the difficulty's rate; a "Grand"
    /// enemy gains 30 on HP, attack and mind and loses 30 agility, a "Rapid" one the reverse on HP and
    /// agility. The array is reused by the next call.
    /// </summary>
    int[] GetBtlEmyParamLvTbl(int idx, int lv);
    /// <summary>As the core's <c>GetKakinPoint</c> (features/gameSystem.Premium.cs).</summary>
    int GetKakinPoint();
    /// <summary>
    /// The called battle's group for encounter area <paramref name="group"/>: a random group of a random
    /// area of its lure row; -1 (the statue refuses the battle) for a negative area, a row without a statue,
    /// or a row that lists no area to draw from.
    /// </summary>
    int GetMayoseGroup(int group);
    /// <summary>The encounter area of the map cell under the player (-1 outside every area).</summary>
    int GetMonsterGroup();
    /// <summary>Counts one defeat of the monster for the book (the count stays at 99 once there).</summary>
    void GetZukanRewardAddCount(int monster);
    /// <summary>Adds to a mission's counter; a counter at its goal stays; reaching the goal stores the goal and recounts the rank.</summary>
    void PanelMissionCounterAdd(int missionNo, int add);
    /// <summary>Raises a mission's counter to setValue; a counter at its goal or not below setValue stays.</summary>
    void PanelMissionCounterSet(int missionNo, int setValue);
    /// <summary>
    /// Adds addPoint to the balance and writes record 103; with req the amount only waits for the next
    /// frame step (replacing an amount already waiting).
    /// </summary>
    void kakin_point_add(int addPoint, bool req);
    /// <summary>Adds to the premium balance now; its record is written by <see cref="KakinSavePending"/>.</summary>
    void KakinAddSaveLater(int addPoint);
    /// <summary>Writes the premium record when an addition waits for it.</summary>
    void KakinSavePending();
}
