using Quenfold.Engine.Ui;
using Quenfold.Engine.Ui.Widgets;

namespace Quenfold.Game.Shop.Tiles;

/// <summary>One pack of a tile: what it holds, its price and its buy button.</summary>
public sealed record PackButton(Label Amount, Label Price, Button Buy);
