/*
 * Maps background names to the methods that paint them and runs the chosen one. Draw looks the
 * name up inside the callback it gives to Grade.Soft, and passes the painter the canvas and dice
 * obtained from the same name. A name that is not in the table throws KeyNotFoundException, and no
 * default picture takes its place.
 */
using ArtGen.Drawing;
using SkiaSharp;

namespace ArtGen.Backgrounds;

/// <summary>Every background the stories may name, by its exact name.</summary>
internal static class Places
{
    /// <summary>
    /// Keys are compared by ordinal, so case matters: "BG_Park" would not find "bg_park". The
    /// values are delegates, so building the table paints nothing. A key written twice would not
    /// fail here; the later entry would silently replace the earlier one. Because a key also goes
    /// to Dice.For, renaming one can change the random details of its picture.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<SKCanvas, Dice>> ByName = new Dictionary<string, Action<SKCanvas, Dice>>(StringComparer.Ordinal)
    {
        ["bg_classroom_day"] = Classroom.Day,
        ["bg_classroom_evening"] = Classroom.Evening,
        ["bg_hallway"] = Hallway.Draw,
        ["bg_rooftop"] = Grounds.Rooftop,
        ["bg_school_gate"] = Grounds.Gate,
        ["bg_library"] = Library.Draw,
        ["bg_gym"] = Gym.Draw,
        ["bg_sports_field"] = Grounds.SportsField,
        ["bg_club_room"] = ClubRoom.Draw,
        ["bg_council_room"] = CouncilRoom.Draw,
        ["bg_nurse_office"] = NurseOffice.Draw,
        ["bg_cafeteria"] = Cafeteria.Draw,
        ["bg_music_room"] = MusicRoom.Draw,
        ["bg_my_room"] = Bedroom.Day,
        ["bg_my_room_night"] = Bedroom.Night,
        ["bg_street_day"] = Street.Day,
        ["bg_street_night"] = Street.Night,
        ["bg_park"] = Park.Draw,
        ["bg_riverside"] = Shore.Riverside,
        ["bg_beach"] = Shore.Beach,
        ["bg_seaside_sunset"] = Shore.SeasideSunset,
        ["bg_station"] = Stations.City,
        ["bg_rural_station"] = Stations.Rural,
        ["bg_train"] = Stations.Train,
        ["bg_bus_stop"] = Stations.BusStop,
        ["bg_cinema"] = Cinema.Draw,
        ["bg_stadium"] = Stadium.Draw,
        ["bg_dessert_cafe"] = Cafes.DessertCafe,
        ["bg_pet_cafe"] = PetPlaces.PetCafe,
        ["bg_animal_shelter"] = PetPlaces.AnimalShelter,
        ["bg_convenience_store"] = ConvenienceStore.Draw,
        ["bg_festival_day"] = Festival.Day,
        ["bg_festival_night"] = Festival.Night,
        ["bg_hotel_lobby"] = HotelLobby.Draw,
        ["bg_pastry_kitchen"] = Cafes.PastryKitchen,
        ["bg_hot_spring_inn"] = Trip.HotSpringInn,
        ["bg_old_town"] = Trip.OldTown,
        ["bg_night_sky"] = Shore.NightSky,
    };

    /// <summary>Draws a background; the same name always gives the same picture.</summary>
    public static void Draw(SKCanvas canvas, string name) => Grade.Soft(canvas, () => ByName[name](canvas, Dice.For(name)));
}
