using Rustvale.Engine.Widgets;

namespace Rustvale.Game.Economy.Gifts;

/// <summary>
/// One day of the gift calendar: the day it can be claimed on, counted from the calendar's first day as 0, what it gives
/// and how much of it, and its card's title and picture.
/// </summary>
public sealed record DailyGift(int DaysToGet, Gift Gift, string Title, Sprite Sprite, int Amount);
