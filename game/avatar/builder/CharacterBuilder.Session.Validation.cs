/*
 * Makes a descriptor fit a pack before the session builds from it. ValidateDescriptor settles the
 * pack first, because slots, variables and external values are looked up in it, and then changes
 * the descriptor in place. The voice pack comes last, since it is itself an external value that
 * the step before may have filled. A change of pack is left in m_PackChanged for UpdatePreview to
 * act on.
 */
using System.Diagnostics.CodeAnalysis;

namespace Avatar;

public sealed partial class CharacterBuilder
{
    public sealed partial class Session
    {
        /// <summary>Fills in and mends the descriptor, so that any code gives a complete character.</summary>
        public void ValidateDescriptor()
        {
            if (!_HasDescriptor(out var look) || _CheckForModelPackId(look) is not { } pack)
                return;

            foreach (var slot in pack.db.GetAllSlotsForSubModel(look.subModel) ?? [])
            {
                // Catches both a slot with no choice and a part that does not suit this sub model,
                // such as one left from another pack.
                if (look.GetPart(slot.id) is not { } part || !pack.IsPartValid(slot.id, part, look.subModel))
                    look.SetPart(slot.id, slot.DefaultValue);
            }

            // Goes through the pack's variables, so each of them has a value afterwards; names in
            // the descriptor that the pack lacks are left alone.
            foreach (var variable in pack.db.AllVars)
                look.SetVar(variable.id, _ValidValue(variable, look));

            foreach (string key in pack.db.GetAllExternalVarsForSubModel(look.subModel).Where(key => !look.HasExternal(key)))
                look.SetExternalVar(key, pack.db.GetExternalVar(key, look.subModel));

            _CheckForModelVoicePackId(look);
        }

        static Variable.Instance _ValidValue(Variable variable, Descriptor look)
        {
            if (!look.varConfig.TryGetValue(variable.id, out var value))
                return variable.defaultValue;
            // A value read from a code was parsed without a known type; the pack's type is applied
            // now, before the choice is tested.
            if (value.IsDeferred)
                value.ReParse(variable.type);

            // A saved code may name a material that the pack no longer offers.
            return variable.matChoiceRef?.ContainsChoice(value.svalue) == false ? variable.defaultValue : value;
        }

        bool _HasDescriptor([NotNullWhen(true)] out Descriptor? look)
        {
            look = m_Descriptor;
            if (look == null)
                Log.Warning("No Descriptor set");
            return look != null;
        }

        ModelPackDataAsset? _CheckForModelPackId(Descriptor look)
        {
            if (string.IsNullOrEmpty(look.packId) || !PackDatabase.HasModelPack(look.packId))
            {
                string? first = PackDatabase.FindModelPack("")?.Id;
                Log.Warning($"Model pack {look.packId} was invalid, it will change to {first}");
                look.packId = first;
            }

            // The flag stays set until the base model has been replaced, so the change is not lost
            // if this runs several times before the next preview. SwitchPack keeps the old pack
            // when the id is not found.
            if (CurrentPack == null || CurrentPack.Id != look.packId)
            {
                m_PackChanged = true;
                Helper.EXPECT(!string.IsNullOrEmpty(look.packId), "Model Pack ID should not be empty", parent, false);
                SwitchPack(look.packId);
            }
            return CurrentPack;
        }

        void _CheckForModelVoicePackId(Descriptor look)
        {
            string? fallback = _ResolveDefaultVoicePack(look);
            look.voicepack = look.voicepack switch
            {
                "null" or "none" => "",
                null or "" or "default" => fallback,
                var named => named,
            };
            // The fallback is accepted without a lookup, so a null one, when neither pack nor
            // database offers a voice, brings no warning.
            if (PackDatabase.HasVoicePack(look.voicepack) || look.voicepack == fallback)
                return;
            Log.Warning($"Voice pack {look.voicepack} was invalid, it will change to {fallback}");
            look.voicepack = fallback;
        }

        /// <summary>
        /// An empty entry in the pack counts as none, and the database is asked instead.
        /// </summary>
        string? _ResolveDefaultVoicePack(Descriptor look) =>
            CurrentPack?.db.GetExternalVar("voicepack", look.subModel) is { Length: > 0 } own ? own : PackDatabase.FindVoicePack("")?.Id;
    }
}
