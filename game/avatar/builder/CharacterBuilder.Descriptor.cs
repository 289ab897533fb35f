/*
 * Stores a look as three ordered maps, for parts, variables and external values, beside the pack
 * and sub model ids. It does little checking itself: a session attaches itself through
 * parentSession, and its validation fills the gaps and replaces bad choices. Until then reads may
 * find nothing and variable types are those the caller gave.
 */
namespace Avatar;

public sealed partial class CharacterBuilder
{
    /// <summary>One character's look. Its text form is the avatar code.</summary>
    public sealed partial class Descriptor
    {
        const string VoicePackKey = "voicepack";

        public string? packId;

        /// <summary>Null means the pack's first sub model.</summary>
        public string? subModel;
        /// <summary>
        /// A null value counts as no choice, and validation replaces it with the slot's default. An
        /// empty string is a choice and is checked like other part ids. The maps keep insertion
        /// order, which ToCompactString follows when it writes.
        /// </summary>
        public readonly OrderedDictionary<string, string?> partConfig = [];
        public readonly OrderedDictionary<string, Variable.Instance> varConfig = [];
        public readonly OrderedDictionary<string, string> externalConfig = [];
        /// <summary>
        /// Set by Session.SetDescriptor; the pack's types and defaults are reached through it.
        /// </summary>
        public Session? parentSession;

        public int VarCount => varConfig.Count;

        public string? voicepack
        {
            get => GetExternalVar(VoicePackKey);
            set => SetExternalVar(VoicePackKey, value);
        }

        /// <summary>Known once a session has validated this descriptor.</summary>
        ModelPackData? Pack => parentSession?.CurrentPack?.db;

        public void SetPart(string slot, string? id) => partConfig[slot] = id;

        public string? GetPart(string slot) => partConfig.GetValueOrDefault(slot);

        public bool HasPartSlot(string slot) => !string.IsNullOrEmpty(GetPart(slot));

        /// <summary>The pack's type for the variable holds over the one given.</summary>
        public void SetVar(string name, string text, Variable.Type type) =>
            SetVar(name, Variable.Parse(text, Pack?.GetVarData(name)?.type ?? type));

        /// <summary>
        /// Stores the value as it is, without asking the pack for a type as the text form does.
        /// </summary>
        public void SetVar(string name, Variable.Instance instance) => varConfig[name] = instance;

        /// <summary>
        /// Changes the type and colour and keeps the other fields of the value already stored.
        /// </summary>
        public void SetVarAsColor(string name, Rgba colour) =>
            SetVar(name, varConfig.GetValueOrDefault(name) with { t = Variable.Type.Color, c = colour });

        public Variable.Instance GetVar(string name)
        {
            // A missing variable gives the general default, not the pack's, and the result is not
            // stored.
            if (varConfig.TryGetValue(name, out var value))
                return value;
            Log.Warning("Descriptor should have Validate from CB session to fill var default value from database");
            return Variable.Instance.Default;
        }

        public bool HasVar(string name) => varConfig.ContainsKey(name);

        public void RemoveVar(string name) => varConfig.Remove(name);

        /// <summary>Null removes the key.</summary>
        public void SetExternalVar(string key, string? value)
        {
            if (value == null)
                externalConfig.Remove(key);
            else
                externalConfig[key] = value;
        }

        public string? GetExternalVar(string key) => externalConfig.GetValueOrDefault(key);

        /// <summary>
        /// True for a stored empty string as well, so validation does not fill that key from the
        /// pack.
        /// </summary>
        public bool HasExternal(string key) => externalConfig.ContainsKey(key);

        /// <summary>Forgets everything but the pack.</summary>
        public void Clear()
        {
            // packId and parentSession stay, so the next validation fills the same pack's defaults
            // in.
            subModel = null;
            partConfig.Clear();
            varConfig.Clear();
            externalConfig.Clear();
        }
    }
}
