/*
 * Keeps mission definitions and progress records in two dictionaries that share their keys, and
 * saves only the progress, as JSON. SubmitAction hands an action to the overridable OnAction and
 * then makes sure that each defined mission has a record. SetMissionList must come before the
 * first SubmitAction, which otherwise only logs a warning.
 */
using System.Text.Json;

namespace Tobrel.Experimental;

public static partial class MissionManager
{
    /// <summary>Holds the missions and their progress. A game derives from it to say what actions mean.</summary>
    public class ListenerBase
    {
        /// <summary>
        /// MissionProgress keeps its data in public fields, which System.Text.Json skips by
        /// default.
        /// </summary>
        static readonly JsonSerializerOptions s_JsonOptions = new() { IncludeFields = true };

        protected Dictionary<string, MissionSet>? m_Missions;
        protected Dictionary<string, MissionProgress> m_Progresses = [];

        public void SubmitAction(ActionObject ao)
        {
            if (m_Missions == null)
            {
                Log.Warning("MissionManager SubmitAction API called but no mission defined!");
                return;
            }

            // Runs before the records are filled in, so an override that needs one on a first
            // action must pass autoCreateNew as true.
            OnAction(ao);
            foreach (string id in m_Missions.Keys)
            {
                GetProgressForMission(id, autoCreateNew: true);
            }
        }

        public MissionProgress? GetProgressForMission(string key, bool autoCreateNew)
        {
            if (!m_Progresses.TryGetValue(key, out var progress) && autoCreateNew)
            {
                m_Progresses[key] = progress = new MissionProgress { id = key };
            }

            return progress;
        }

        public virtual void OnAction(ActionObject ao)
        {
        }

        public virtual void OnSetCompleted(MissionSet mission)
        {
        }

        public virtual void LoadState(string content)
        {
            // Replaces all progress rather than merging it; the JSON literal null gives an empty
            // dictionary, and malformed text throws.
            m_Progresses = JsonSerializer.Deserialize<Dictionary<string, MissionProgress>>(content, s_JsonOptions) ?? [];
        }

        public virtual string SaveState() => JsonSerializer.Serialize(m_Progresses, s_JsonOptions);

        public virtual void SetMissionList(Dictionary<string, MissionSet> missions) => m_Missions = missions;

        public virtual void OnProgressMission(MissionSet mission, MissionProgress progress, ActionObject ao)
        {
        }
    }
}
