namespace Rustvale.Game.World;

/// <summary>The pile of items on the push cart, which can be aimed at apart from the cart.</summary>
public sealed class CartItemsStack : Interactable;
