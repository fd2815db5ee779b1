/*
 * Checks that WeaponNames.Readable splits an id before a capitalised word and turns an underscore
 * into a space. Digits after lower-case letters stand alone (Magnum44 gives Magnum 44), while
 * digits after capitals stay attached, so M1Garand gives M1 Garand and AK47 is unchanged.
 */
using Quarvel.View.UI.WeaponStore;

namespace Quarvel.Game.Tests.View.UI.WeaponStore;

public sealed class WeaponNamesTests
{
    [Theory]
    [InlineData("GunGlock", "Gun Glock")]
    [InlineData("BrowningHiPower", "Browning Hi Power")]
    [InlineData("FlamethrowerZarnik", "Flamethrower Zarnik")]
    [InlineData("FNScar", "FN Scar")]
    [InlineData("IDFDefender", "IDF Defender")]
    [InlineData("Magnum44", "Magnum 44")]
    [InlineData("Winchester12Pump", "Winchester 12 Pump")]
    [InlineData("M1Garand", "M1 Garand")]
    [InlineData("Glock_Tokyo", "Glock Tokyo")]
    [InlineData("AK47", "AK47")]
    [InlineData("QZV9000", "QZV9000")]
    [InlineData("FNP90", "FNP90")]
    [InlineData("M4", "M4")]
    [InlineData("Axe", "Axe")]
    public void An_id_reads_as_words_with_its_model_number_kept_whole(string id, string shown) =>
        Assert.Equal(shown, WeaponNames.Readable(id));
}
