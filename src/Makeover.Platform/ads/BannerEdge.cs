/*
 * Chooses a banner's screen edge; the house banner view places Top at positive y, Bottom at
 * negative.
 */
namespace Makeover.Platform.Ads;

public enum BannerEdge { Top, Bottom }
