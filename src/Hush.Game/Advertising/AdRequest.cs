namespace Hush.Game.Advertising;

/// <summary>A request for an advert; the game only ever makes the default one, without options.</summary>
public sealed class AdRequest
{
}
