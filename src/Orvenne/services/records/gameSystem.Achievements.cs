using System.Globalization;
using Orvenne.Engine.Storage;
using Orvenne.Services;

namespace Orvenne;

// Achievements stay on this machine: a trophy level above the best seen here is written to
// achievements.json with the day it was reached. The file is read once per data folder; a damaged one
// is reported once and rebuilt from the trophies of the save in play. A seeded run (--seed) neither
// reads nor writes it, so it leaves the data folder as it was.
public partial class gameSystem
{
    private AchievementRecord? achievementRecord;
    private StorageFolder? achievementFolder;

    /// <summary>The best trophy levels seen on this machine (read from the data folder on first use).</summary>
    public AchievementRecord AchievementsOf(GameLib app)
    {
        StorageFolder folder = CHK_GSYS.Storage;
        if (achievementRecord != null && ReferenceEquals(folder, achievementFolder)) return achievementRecord;
        achievementFolder = folder;
        if (SystemRecordInMemory) return achievementRecord = new AchievementRecord();
        ReadResult r = folder.Read(AchievementRecord.FileName, limit: AchievementRecord.MaxFileBytes);
        if (r.Status == ReadStatus.Missing) return achievementRecord = new AchievementRecord();
        string? why = r.Error ?? "unreadable";
        AchievementRecord? read = r.Ok ? AchievementRecord.Parse(r.Data, out why) : null;
        if (read != null) return achievementRecord = read;
        EngineLog.Warn($"{AchievementRecord.FileName} is damaged ({why}): it is rebuilt from the trophies of the save in play");
        achievementRecord = AchievementRecord.FromFlags(app.scr_flg, clock.LocalNow);
        WriteAchievements();
        return achievementRecord;
    }

    /// <summary>Trophy t now stands at level: a level above the best seen here is recorded with today's date.</summary>
    private void AchievementReached(GameLib app, int t, int level)
    {
        if (!RaiseBest(AchievementsOf(app), t, level)) return;
        // A level reached in a battle (a combo, a blow's damage) is written when the battle ends: no file in its frames.
        if (Orvenne.Shared.SharedCore.game_btl_flg) achievements_write_pending = true;
        else WriteAchievements();
    }

    /// <summary>Whether a level reached in a battle waits for its write (the battle's end, the next battle's start, or the game's end).</summary>
    public bool achievements_write_pending;

    /// <summary>
    /// At a battle's start: the record is read (or made) and today's date laid out, so that a level the battle reaches
    /// reads and makes nothing; a level a chained battle's results reached is written now.
    /// </summary>
    public void AchievementsAhead(GameLib app)
    {
        AchievementsOf(app);
        Today();
        AchievementsWritePending();
    }

    /// <summary>Writes the record when a level reached in a battle waits for it.</summary>
    public void AchievementsWritePending()
    {
        if (!achievements_write_pending) return;
        achievements_write_pending = false;
        WriteAchievements();
    }

    private DateTime _today = DateTime.MinValue;
    private string _todayText = "";

    // Today's date as the record writes it, laid out once a day.
    private string Today()
    {
        DateTime day = clock.LocalNow.Date;
        if (day != _today) (_today, _todayText) = (day, day.ToString(AchievementRecord.DateFormat, CultureInfo.InvariantCulture));
        return _todayText;
    }

    /// <summary>Records every trophy level of the save in play above the best seen here (one write at most).</summary>
    private void AchievementsOfSave(GameLib app)
    {
        AchievementRecord rec = AchievementsOf(app);
        bool raised = false;
        for (int t = 0; t < Trophies.Length; t++)
        {
            int level = app.scr_flg[Trophies[t].Flag];
            if (level is >= 1 and <= 3) raised |= RaiseBest(rec, t, level);
        }
        if (raised) WriteAchievements();
    }

    private bool RaiseBest(AchievementRecord rec, int t, int level)
    {
        if (level <= rec.Level[t]) return false;
        rec.Level[t] = level;
        rec.Date[t] = Today();
        return true;
    }

    private void WriteAchievements()
    {
        if (SystemRecordInMemory || achievementRecord == null || achievementFolder == null) return;
        // The levels stay in memory when the write fails; the next level reached writes them all.
        if (!achievementFolder.WriteAtomic(AchievementRecord.FileName, achievementRecord.ToJson()))
            EngineLog.WarnOnce($"{AchievementRecord.FileName} could not be written; the trophies reached are kept in this run");
    }
}
