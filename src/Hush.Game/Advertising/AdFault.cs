namespace Hush.Game.Advertising;

/// <summary>How the simulated advertising service misbehaves, for trying every failure of a real one.</summary>
public enum AdFault
{
    /// <summary>Adverts load, show, count down and close as they should.</summary>
    None,

    /// <summary>No advert is ever available: loads never finish.</summary>
    NoFill,

    /// <summary>Adverts load, but showing one fails and nothing comes on screen.</summary>
    ShowFails,

    /// <summary>The card closes itself halfway through its countdown, before any reward.</summary>
    ClosesEarly,

    /// <summary>The card goes away but the service never says that it closed.</summary>
    NeverCloses,
}
