/*
 * Converts a descriptor to and from its avatar code. Both text forms are read into a
 * KeyFloatContainer, and FromKeyContainer then sorts the keys into pack, sub model, variables,
 * external values and parts by name and prefix. Writing goes the other way and drops what a later
 * validation against the same pack fills in again.
 */
using Tobrel.Collections;

namespace Avatar;

public sealed partial class CharacterBuilder
{
    public sealed partial class Descriptor
    {
        public const string PackKeyword = "pack";
        public const string SubModelKeyword = "model";
        public const string VarPrefix = "var.";
        public const string ExternalPrefix = "ext.";

        /// <summary>Reads "pack=pellimor,hair=bob", and also the old form "pack, pellimor;hair, bob".</summary>
        public static Descriptor FromCompactString(string code)
        {
            // The new form needs an equals sign after at least one character. "pack,
            // pellimor;hair, bob" has none, so IndexOf gives -1 and the text is split into "pack,
            // pellimor" and "hair, bob".
            if (code.IndexOf('=') <= 0)
                return FromStringArray(code.Split(';'));
            KeyFloatContainer.FromCompactString(code, out KeyFloatContainer bag);
            // FromKeyContainer reads the bag through its strings alone, so this must come first.
            bag.TransferValueToStringKeys();
            return FromKeyContainer(bag);
        }

        public static Descriptor FromStringArray(string[] lines)
        {
            KeyFloatContainer.FromString(lines, out KeyFloatContainer bag);
            bag.TransferValueToStringKeys();
            return FromKeyContainer(bag);
        }

        public static Descriptor FromKeyContainer(KeyFloatContainer bag)
        {
            var look = new Descriptor { packId = bag.GetString(PackKeyword), subModel = bag.GetString(SubModelKeyword) };
            foreach (var (key, value) in bag.StringDictionary)
            {
                // The new descriptor has no session and so no pack to ask for a type; the value is
                // stored as Unknown until validation. "var.skin" becomes the variable "skin",
                // while a key without a known prefix, such as "hair", names a slot.
                if (Helper.TryStringStripPrefix(key, VarPrefix, out string? variable))
                    look.SetVar(variable, value, Variable.Type.Unknown);
                else if (Helper.TryStringStripPrefix(key, ExternalPrefix, out string? external))
                    look.SetExternalVar(external, value);
                else if (key is not (PackKeyword or SubModelKeyword))
                    look.SetPart(key, value);
            }
            return look;
        }

        /// <summary>The avatar code. It leaves out the pack's defaults, and the variables that no chosen part uses.</summary>
        public string ToCompactString()
        {
            var bag = new KeyFloatContainer();
            bag.SetString(PackKeyword, packId);
            bag.SetString(SubModelKeyword, subModel);

            HashSet<string> usedVariables = [];
            foreach (var (slotId, part) in partConfig)
            {
                var slot = Pack?.GetSlotData(slotId, subModel);
                // Gathered before the default test, because a part left out of the code still uses
                // its variables. Without a pack no variable counts as used, so none is written,
                // while all parts are.
                usedVariables.UnionWith(slot?.GetItem(part)?.AllVarReference ?? []);
                if (slot == null || part != slot.DefaultValue)
                    bag.SetString(slotId, part);
            }

            foreach (var (name, value) in varConfig)
            {
                // A variable that the pack has no data for compares as null, not true, and is
                // therefore written if a part uses it.
                if (usedVariables.Contains(name) && Pack?.GetVarData(name)?.defaultValue.IsSameAs(value) != true)
                    bag.SetString(VarPrefix + name, value.ToCompactString());
            }

            foreach (var (key, value) in externalConfig)
            {
                if (Pack?.GetExternalVar(key, subModel) != value)
                    bag.SetString(ExternalPrefix + key, value);
            }
            return bag.ToCompactString();
        }
    }
}
