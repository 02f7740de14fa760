/*
 * Checks the path from tilt readings to direction bits in _katamuki_key, with the readings written
 * by hand into static fields.
 */
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform.Input;

[Collection(CoreStateCollection.Name)]
public class TiltTests
{
    [Fact]
    public void Without_readings_the_tilt_word_stays_zero()
    {
        using var rig = new InputRig();
        rig.Core.sys_katamuki_init(0, 9);
        Assert.Equal(9, gameSystem._katamuki_key_work._key_asobiy);
        Assert.Equal(9999, gameSystem._katamuki_key_work._katamuki_key_pos.x);
        rig.Frames(5);
        Assert.Equal(0, gameSystem._katamuki_key_work._katamuki_key);
    }

    [Fact]
    public void Fed_readings_tilt_into_direction_bits()
    {
        using var rig = new InputRig();
        var k = gameSystem._katamuki_key_work;
        rig.Core.sys_katamuki_init(0, 9);
        k._key_asobix = 10;
        gameSystem.sensor_data_in = 1;
        try
        {
            gameSystem._sys_katamuki.x = 0;
            gameSystem._sys_katamuki.init_wait = 0;
            gameSystem._sys_now_katamuki.x = 1; gameSystem._sys_now_katamuki.y = 0; gameSystem._sys_now_katamuki.z = 1;
            rig.Core.sys_katamui_sensor_ctrl();
            // The first call turns the reading into the now_ angles. The base then gets the same x
            // but a z 20 degrees away, wrapped at 360 (350 gives 10), so the second call sees a
            // tilt on z alone.
            k.base_degx = k.now_degx;
            k.base_degz = (short)((k.now_degz + 20) % 360);
            rig.Core.sys_katamui_sensor_ctrl();
            Assert.Equal(gameSystem._KEY_DIR_UP, k._katamuki_key);
        }
        finally
        {
            // The field is static, so a value left at 1 would reach later tests.
            gameSystem.sensor_data_in = 0;
        }
    }
}
