using Orvenne.Engine.Input;

namespace Orvenne.RunRecorder;

public static partial class Deriver
{
    /// <summary>
    /// A walk being followed: its entry and step, where it began, the map it reached, the doors of that map it was
    /// put through, the coordinate along its key it came to and the frame it got there (or into the map).
    /// </summary>
    private sealed class Walk(Entry entry, int step, bool inEffect, int after)
    {
        public Entry Entry = entry;
        public readonly int Step = step;
        // Whether the walk began while a screen effect held the player (the fade back from a battle).
        public readonly bool InEffect = inEffect;
        public bool Started;
        public int StartMap = -1, FinalMap = -1, LastAxis, EntryAxis, Jumps;
        public int? OnMap;
        public (int X, int Y) StartPos;
        public long Arrival;
        // The first frame the player was free at or after Arrival (the recorder ends a walk only then).
        public long? FreeAgain;

        public void Start(RunSession s, int endMap)
        {
            Started = true;
            // Begun on another map than the step before ended on (its last step took a door a frame after it landed):
            // the walk waits for that map, or replayed it would start, and end, before the door.
            OnMap = endMap >= 0 && s.Map >= 0 && s.Map != endMap ? s.Map : null;
            (StartMap, FinalMap, StartPos) = (s.Map, s.Map, s.Position);
            LastAxis = Axis(Entry.Key, StartPos);
            Arrival = Entry.First;
            FreeAgain = null;
        }

        private bool Elsewhere => FinalMap != StartMap || Jumps > 0;

        private int? To => Elsewhere ? (LastAxis != EntryAxis ? ReleaseTo ?? LastAxis : null) : LastAxis != Axis(Entry.Key, StartPos) ? ReleaseTo ?? LastAxis : null;

        // The goal the recorder lets the key go at when this walk's was: where the player stood when it was let go, one
        // step on (it lets go a step before the goal). A step the key took that an event swallowed, and came after it,
        // leaves the player further on than this, yet the keys the same.
        private int? ReleaseTo;
        private int StepSize;
        private long EnteredAt;

        /// <summary>
        /// The frame the recorder, replaying the step, ends it on: a press's own frame; the frame the map or the door
        /// was reached, once the player was free again and the walk's wait over (the recorder checks the walk only
        /// then); for a walk to a coordinate, the frame before the last step landed (it lets the key go a step before
        /// the goal).
        /// </summary>
        public long End => !Elsewhere && (To == null || Blocked) ? Entry.First : To != null ? Arrival - 1 : FreeAgain is { } free ? free + After : Arrival;

        public void Follow(RunSession s, (int X, int Y) prevPos, int prevMap)
        {
            if (s.Map >= 0 && s.Map != FinalMap)
            {
                FinalMap = s.Map;
                Arrive(s.Frame);
                LastAxis = EntryAxis = Axis(Entry.Key, s.Position);
                (EnteredAt, StepSize) = (s.Frame, 0);
            }
            else if (s.Map == FinalMap && prevMap == s.Map && IsJump(prevPos, s.Position))
            {
                Jumps++;
                Arrive(s.Frame);
                LastAxis = EntryAxis = Axis(Entry.Key, s.Position);
                (EnteredAt, StepSize) = (s.Frame, 0);
            }
            // (a battle's state on the field is the encounter's flash: the step under way still ends in it)
            else if (s.Map == FinalMap && s.State is RunState.Free or RunState.Battle)
            {
                int axis = Axis(Entry.Key, s.Position);
                if (axis != LastAxis)
                {
                    if (Math.Abs(axis - LastAxis) <= 12) StepSize = Math.Abs(axis - LastAxis);
                    LastAxis = axis;
                    Arrive(s.Frame);
                }
            }
            if (s.State == RunState.Free) FreeAgain ??= s.Frame;
            if (s.Frame == Entry.Last + 1)
            {
                StoppedByLock = s.State != RunState.Free;
                // (let go before a door or a map's change, the goal is the map's and past that, as it stands)
                ReleaseTo = StepSize > 0 && EnteredAt <= s.Frame && s.Map == FinalMap
                    ? Axis(Entry.Key, s.Position) + (Entry.Key is Key.Left or Key.Up ? -StepSize : StepSize) : null;
            }
        }

        /// <summary>Whether entry <paramref name="e"/> at <paramref name="frame"/> goes on with this walk: an event or a battle
        /// took the player from it and the same key comes again when he is free after it and the walk's wait is over (the
        /// recorder takes the walk up again then).</summary>
        public bool GoesOnWith(Entry e, long frame) => StoppedByLock && e.Key == Entry.Key && FreeAgain + After == frame;

        // Whether the key was let go because the player stopped being free (a door's event, a battle): the recorder
        // holds a walk's key only while he is free and takes it up again when he is.
        private bool StoppedByLock;

        private void Arrive(long frame) => (Arrival, FreeAgain) = (frame, null);

        // Stopped by a wall while the key was still held (its last frames moved nothing): no goal lets the recorder hold
        // the key those frames more, so the walk is its keys as they were.
        private bool Blocked => !StoppedByLock && Arrival < Entry.Last + 2;

        public RouteStep ToStep() =>
            Elsewhere ? new WalkStep(After, Entry.Key, To, FinalMap != StartMap ? FinalMap : null, Jumps, OnMap)
            : To == null || Blocked ? new ActStep(After, Entry.Key, Entry.Last - Entry.First + 1)
            : new WalkStep(After, Entry.Key, To, null, 0, OnMap);

        public int After => after;
    }
}
