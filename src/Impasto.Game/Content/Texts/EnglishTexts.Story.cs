/*
 * Holds the narrative and credit lines as key and text pairs, in the order the story is told.
 * Stage keys are made of chapter, stage, kind and a page number from 1, so C2S3STORY2 is the
 * second story line of chapter two's third stage. Chapter one's stages run tutorial, crow, cafe,
 * green, house, and chapter two's run house, green, cafe, crow, final, the same order as the
 * STAGE_ labels in Added. The room lines sit between the chapters, and the credits use plain names
 * outside the numbering.
 */
namespace Impasto.Game.Content.Texts;

// The story: death lines, intros, typed outro pages, the interlude, chapter two and the credits.
public static partial class EnglishTexts
{
    /// <summary>
    /// Page counts differ by stage: C2S2 has five story lines and C2S4 only one, C1S1 alone has
    /// intros, and C2S5 has no outro. Pages added to a set should carry on its numbering without a
    /// gap. Short lines place their own breaks with &lt;br&gt;, while the long outro pages and
    /// ROOM3 to ROOM8 have none and leave wrapping to whatever shows them. Key spelling is mixed,
    /// as in DieText1, ROOM1 and gameby, so copy a key exactly when referring to it. Each read
    /// builds a new array.
    /// </summary>
    private static (string Key, string Value)[] Story =>
    [
        ("DieText1", "The paint dries.<br>The dream does not."),
        ("DieText2", "Fear wins a brushstroke,<br>never the canvas."),
        ("DieText3", "Wake, and paint again."),

        ("C1S1INTRO1", "Every night the painter lies down<br>beside an empty canvas."),
        ("C1S1INTRO2", "And every night his fears<br>come to paint him instead."),
        ("C1S1OUTRO1", "Somewhere past the stars,<br>something is waiting."),
        ("C1S1OUTRO2", "He does not know its name yet."),
        ("C1S1OUTRO3", "He only knows he must not stop."),

        ("C1S2OUTRO1", "The crows lift from the wheat and the field falls silent. He had feared the end of things for so long that he forgot to begin them."),
        ("C1S2OUTRO2", "Black feathers settle on his sleeve. He keeps one. Even the darkest colour belongs on the palette."),
        ("C1S3OUTRO1", "The fox was quick and he was slow, and still the cafe lights stayed lit. Laughter carries on at the tables as if nothing had happened."),
        ("C1S3OUTRO2", "Perhaps nothing had. Perhaps the race was only ever against his own shadow on the cobblestones."),
        ("C1S4OUTRO1", "The storm spends itself over the field. The thresher lies still among the sheaves. What is cut down grows again in spring."),
        ("C1S4OUTRO2", "He fills his lungs with the wet air. The green is deeper now. He will remember exactly this shade."),
        ("C1S5OUTRO1", "The statue cracks from crown to heel. It had his face, the face he wore when he believed no one would look."),
        ("C1S5OUTRO2", "The house is dark but the door is open. Inside, an easel. Inside, a canvas still white still waiting."),

        ("ROOM1", "A small room.<br>A bed, a chair, a window."),
        ("ROOM2", "The light comes in<br>the colour of sunflowers."),
        ("ROOM3", "He wakes with paint under his nails and does not remember dipping the brush."),
        ("ROOM4", "On the canvas, a field of crows, a cafe under the stars, a green storm, a house with its door open."),
        ("ROOM5", "It was only a dream, he tells himself. The canvas does not agree."),
        ("ROOM6", "Outside, the town goes on without him. Bills on the table. Letters he has not answered."),
        ("ROOM7", "He takes down the old armour of his days and straps it on, piece by piece."),
        ("ROOM8", "The painter dreamed. Now the knight must walk."),

        ("C2S1STORY1", "Again the house.<br>Again the silence."),
        ("C2S1STORY2", "Who would buy this?<br>Who would even look?"),
        ("C2S1STORY3", "The voice grows louder<br>each time he listens."),
        ("C2S1OUTRO1", "The stone voice breaks apart and the room is only a room again. He had been carving his own walls for years."),
        ("C2S1OUTRO2", "No one asked him to paint. No one can ask him to stop. He picks up the brush. It is lighter than he remembered."),

        ("C2S2STORY1", "The wind turns.<br>The wheat bows to it."),
        ("C2S2STORY2", "An empty purse.<br>An empty plate."),
        ("C2S2STORY3", "Paint costs more<br>than bread."),
        ("C2S2STORY4", "He paints anyway."),
        ("C2S2STORY5", "The wind turns again."),
        ("C2S2OUTRO1", "The cross lies in the furrow and the wheat stands up again. Hunger walked beside him the whole way and never once held the brush."),
        ("C2S2OUTRO2", "He has little. He has a field, a sky, and more colour than any king."),
        ("C2S2OUTRO3", "Let it be enough. Let it be more than enough."),

        ("C2S3STORY1", "The lamps hum.<br>The colours bleed."),
        ("C2S3STORY2", "White.<br>Too bright to look at."),
        ("C2S3STORY3", "Blue.<br>Cold as the river at night."),
        ("C2S3STORY4", "A child's voice<br>from a long way off."),
        ("C2S3STORY5", "Red.<br>It will not stop."),
        ("C2S3STORY6", "Yellow.<br>Hold on to the yellow."),
        ("C2S3OUTRO1", "The cafe tilts back into place. The tables, the chairs, the stars all where they should be."),
        ("C2S3OUTRO2", "He had feared that the colours were all that was left of his mind. They were what held it together."),
        ("C2S3OUTRO3", "He sits at the last table and orders a coffee and watches the lamps until his hands stop shaking."),
        ("C2S3OUTRO4", "Then he pays, and stands, and goes on."),

        ("C2S4STORY1", "The crows have come back.<br>So has he."),
        ("C2S4OUTRO1", "The last blade falls into the wheat. The crows circle once and fly toward the light."),
        ("C2S4OUTRO2", "Despair was fast, faster than him. But it had nowhere to go. He did."),
        ("C2S4OUTRO3", "Beyond the field the sky opens into a night full of stars, and someone stands there, waiting."),

        ("C2S5STORY1", "The stranger lowers his shield."),
        ("C2S5STORY2", "Behind the visor,<br>a familiar face."),
        ("C2S5STORY3", "Every fear he fought<br>wore that face."),
        ("C2S5STORY4", "The painter wakes.<br>The canvas is full."),

        ("gameby", "A game by the Impasto team"),
        ("musicby", "Music written in note patterns<br>and played by our own synthesizer"),
        ("testby", "Tested by everyone who fell<br>and got up again"),
        ("specialThanks", "Special thanks to every painter<br>who kept painting"),
        ("additionalThanks", "Additional thanks to the open-source tools<br>this game stands on"),
        ("quotation", "Every line of this story<br>was written for this game"),
        ("inmemory", "For the canvases still waiting"),
    ];
}
