using Cluckdown.Game.Ui;

namespace Cluckdown.Game.Shop;

/// <summary>What the shop and the loadout show of one gun or gear item: its name, picture, price and what it does in a mission.</summary>
public sealed record ShopItem(string Name, Icon Picture, int Price, string Description);
