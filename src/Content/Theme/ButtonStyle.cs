/*
 * Pairs a button's face with the colour of its text.
 */
namespace Skirmish.Content;

public sealed record ButtonStyle(Sprite Face, Colour Text);
