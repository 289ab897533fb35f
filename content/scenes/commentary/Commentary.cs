/*
 * Holds the text and pictures of the commentary as plain data, one Note for each spread of the
 * book. CommentSceneBuilder reads the list once while it builds the scene and makes a spread from
 * every entry, so adding or removing a page needs a change only here. A note's Picture is a
 * resource name, and its prefix also decides how the picture is framed. Titles and texts start
 * with a key between ":$" and "$:", followed by the English wording.
 */
namespace Pellimor.Content;

/// <summary>The pages of the commentary: notes on how the game is designed and made.</summary>
static class Commentary
{
    /// <summary>
    /// The order here is the order of the pages, and the last entry is written as a farewell, so
    /// new notes belong before it. Each note has a pair of keys with a common stem, such as
    /// Corner.Title and Corner.Text; a copied entry needs a stem of its own. The figures in the
    /// prose are typed in, not read from the game's rules: the living costs of 40 and 10 more each
    /// week, the stress limits of 50 and 100, the third yellow card, the fifteen weeks. Whoever
    /// changes such a rule must change the sentence too. A text has a block 360 high at size 26 to
    /// fit into.
    /// </summary>
    public static readonly Note[] Notes =
    [
        new("VN/bg-junction", ":$Commentary/Corner.Title$:One corner",
            ":$Commentary/Corner.Text$:Pellimor has a single level. Rather than send you somewhere new, it lets one corner grow: first a cooler box, then a crafting table, a grill and a store. By the last week you should know it the way Kla does, with your feet."),
        new("VN/bg-junction-rain", ":$Commentary/Light.Title$:The light is the clock",
            ":$Commentary/Light.Text$:Red is for selling and green is for getting ready. Nothing tells you so twice: the light gives the day its breathing, in and out, and every plan you make has to fit inside one breath."),
        new("ItemIcon/flower1", ":$Commentary/Luck.Title$:Luck with a floor",
            ":$Commentary/Luck.Text$:Each driver rolls a die to decide whether to buy. True chance has long cruel streaks, so the game counts the refusals, and after a few in a row the next driver always says yes. In the first weeks it gives in sooner."),
        new("ItemIcon/flower3Red", ":$Commentary/Work.Title$:Work pays",
            ":$Commentary/Work.Text$:A crafted garland earns more than its parts, and cooked food more than a bottle. What you really spend is time, and room on the pole. The dried garlands that drivers hand back are there to take up that room."),
        new("ItemIcon/flower2Yellow", ":$Commentary/Cards.Title$:Nobody gets hurt",
            ":$Commentary/Cards.Text$:This is a game about a child in traffic, so the cars always stop. Standing in their way earns a yellow card, as in soccer, and a third card ends the day. It costs you time and calm, never a toe."),
        new("VN/tin", ":$Commentary/Tin.Title$:The tin",
            ":$Commentary/Tin.Text$:Living costs 40 in the first week and 10 more in every week after it. That is never enough to ruin you, and there is no game over: the tin may even go below nothing. It is only there so that standing still is not free."),
        new("VN/bg-playground", ":$Commentary/Stress.Title$:Why the playground comes first",
            ":$Commentary/Stress.Text$:Up to 50, stress does nothing. Beyond that it eats into what you learn, until at 100 only a tenth is left. Rest is part of the best plan, which is why the first thing that the game makes you do with a weekend is play."),
        new("VN/bg-shrine", ":$Commentary/Shrine.Title$:No bad cards",
            ":$Commentary/Shrine.Text$:Every card at the shrine is a blessing, so a blind pick is never a mistake. What Old Yod sells with his hints is the chance to choose. His prices rise with every blessing that you already hold."),
        new("VN/bg-classroom", ":$Commentary/Sums.Title$:Homework that writes itself",
            ":$Commentary/Sums.Text$:There is no list of questions to learn by heart. The sums, the sequences, the clocks and the shape puzzles are all made up on the spot, along with their wrong answers."),
        new("VN/bg-store", ":$Commentary/Ranks.Title$:Practice leaks",
            ":$Commentary/Ranks.Text$:Weekend activities have ranks, and most ranks change something on the street. Threading flowers with Gran speeds up the crafting table; stocking Auntie Lin's shelves makes her drinks cheaper. No weekend is wasted."),
        new("VN/leaflet", ":$Commentary/Goals.Title$:No secret ending",
            ":$Commentary/Goals.Text$:Two numbers decide the ending, and the story tells you both in the first week. No choice in a conversation locks anything away, so you can answer as you like and plan as you must."),
        new("VN/gran-smile", ":$Commentary/Tone.Title$:Nobody is pitied",
            ":$Commentary/Tone.Text$:The story has one rule: nobody is pitied and nobody is a villain. The jokes come from character, and the sad lines are short. Underneath, it is about a boy who finds it harder to accept help than to work."),
        new("VN/copybook", ":$Commentary/Glasses.Title$:Gran's glasses",
            ":$Commentary/Glasses.Text$:Gran has always just mislaid her glasses when a letter comes. Look at her portraits: she wears none in any of them. Whichever school writes at the end, she reads that letter herself."),
        new("VN/kla-smile", ":$Commentary/Name.Title$:A seedling",
            ":$Commentary/Name.Text$:Kla's name means a rice seedling, which is raised in one crowded bed and then moved to a field where it has room. The three endings differ in how far he is moved. None of them is written as a failure."),
        new("VN/bg-market", ":$Commentary/Pictures.Title$:Ink, but no black",
            ":$Commentary/Pictures.Text$:Every drawing is made of shapes and curves, and is drawn afresh at the size of your screen. The outlines are a warm brown and the shadows lean toward plum. The palette has no pure black in it."),
        new("ItemIcon/meatball", ":$Commentary/Models.Title$:A town made of sums",
            ":$Commentary/Models.Text$:There are no model files and no textures on the street. Each house, car and bird is a short program that stacks boxes, balls and tubes. The signs show pictures instead of words, so they read the same in every language."),
        new("Font/F_WeekendTime", ":$Commentary/Music.Title$:Music, typed",
            ":$Commentary/Music.Text$:The eight tunes were written as text, note by note, and played by a software band from one free set of sampled instruments. In the credits, the street bounces to a beat that comes every 0.4252 seconds."),
        new("VN/bg-netcafe", ":$Commentary/Engine.Title$:An engine that fits",
            ":$Commentary/Engine.Text$:The game runs on a small engine of its own, written in C#. It has what this one street needs and nothing more. It does not even need a window: the whole game can run in the dark, far faster than real time."),
        new("VN/jet-keen", ":$Commentary/Players.Title$:Three tireless children",
            ":$Commentary/Players.Text$:The game is tested by three scripted players: a careless one, a steady one and an expert. They may only press keys, as you do. They take time to react, they make mistakes, and they play from the title to the credits."),
        new("VN/bg-home", ":$Commentary/Thanks.Title$:Thank you",
            ":$Commentary/Thanks.Text$:Pellimor Junction is made up, but children do sell things at red lights, in many cities, and for them it is no game. Thank you for spending fifteen weeks with this one. Toes? Ten."),
    ];

    /// <summary>One page: a picture, a heading and a paragraph.</summary>
    public sealed record Note(string Picture, string Title, string Text);
}
