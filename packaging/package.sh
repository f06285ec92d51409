#!/bin/sh
# Makes the builds a player downloads: for each system, the game published self-contained and compiled ahead of time
# (ReadyToRun), with its fonts, a README for players and the licences of everything it ships, as one archive named
# with the version and the system: a .zip for Windows, a .tar.gz for Linux and macOS. Nothing in them downloads
# anything at run time. The archives go to dist/.
#
#   ./cluckdown package [SYSTEM...]     SYSTEM: linux-x64, win-x64, osx-x64, osx-arm64 (all four when none is named)
set -eu

root=$(CDPATH='' cd -- "$(dirname -- "$0")/.." && pwd)
dist="$root/dist"
stage="$root/.build/package"
project="$root/src/Cluckdown.Desktop"
systems=${*:-linux-x64 win-x64 osx-x64 osx-arm64}

for rid in $systems; do
    case $rid in
        linux-x64 | win-x64 | osx-x64 | osx-arm64) ;;
        *) echo "There is no player build for '$rid'. Systems: linux-x64, win-x64, osx-x64, osx-arm64." >&2; exit 2 ;;
    esac
done

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
version=$(dotnet msbuild "$project" -getProperty:Version)
mkdir -p "$dist" "$stage"

# The README a player finds beside the game: how to start it, where the saves go, the controls.
player_readme() {
    rid=$1
    case $rid in
        win-x64)
            system="Windows (64-bit)"
            start="Unpack the zip anywhere, open its folder and double-click Cluckdown.exe. Nothing needs
installing. Windows may say it protected your PC from an unknown publisher: choose
\"More info\", then \"Run anyway\"."
            saves="%LOCALAPPDATA%\\Cluckdown (that is C:\\Users\\YOU\\AppData\\Local\\Cluckdown)"
            program="Cluckdown.exe"
            options="From a Command Prompt in the game's folder, for example: Cluckdown.exe --fullscreen
(Cluckdown.exe --help | more lists them all)."
            ;;
        linux-x64)
            system="Linux (x86-64)"
            start="Unpack the archive anywhere (tar xzf cluckdown-$version-linux-x64.tar.gz) and run
./Cluckdown in its folder. Nothing needs installing. It needs an X11 desktop, or a
Wayland one with XWayland (the usual desktops have it), and graphics drivers with
OpenGL 3.3; sound goes through ALSA or PulseAudio."
            saves="\$XDG_DATA_HOME/cluckdown, or ~/.local/share/cluckdown where XDG_DATA_HOME is not set"
            program="./Cluckdown"
            options="In a terminal in the game's folder, for example: ./Cluckdown --fullscreen
(./Cluckdown --help lists them all)."
            ;;
        osx-*)
            if [ "$rid" = osx-arm64 ]; then system="macOS on Apple silicon (M1 and later)"; else system="macOS on Intel"; fi
            start="Unpack the archive (double-click it), then open Terminal in its folder. The game is not
notarised by Apple, so once, let macOS run it:  xattr -dr com.apple.quarantine .
Then start it with  ./Cluckdown  (or double-click Cluckdown in Finder). Nothing needs
installing."
            saves="~/Library/Application Support/Cluckdown"
            program="./Cluckdown"
            options="In Terminal in the game's folder, for example: ./Cluckdown --fullscreen
(./Cluckdown --help lists them all)."
            ;;
    esac
    cat <<EOF
Cluckdown $version for $system
$(printf '%s' "Cluckdown $version for $system" | sed 's/./=/g')

A first-person shooter on a sunny farm: short timed missions, a set number of chickens
to shoot before the clock runs out, money for every kill, one to three stars, and a shop
for guns, grenades and health packs.


Starting the game
-----------------
$start


Your saves
----------
Everything the game keeps (money, guns, stars, settings) is saved as you play, in:

    $saves

prefs.db there is the save and player.log the log of the last run (send it along when
you report a fault). Delete the folder to start again from the beginning. To keep the
saves somewhere else, start the game with --data-dir FOLDER.


Controls
--------
W A S D               walk                      Space        jump
mouse                 look                      Left Shift   run while held
left mouse button     shoot                     R            reload
right mouse button    aim while held            H            use a health pack
1 ... 7               take a weapon             G            throw a grenade
0                     take the grenade          I            inventory
wheel, or E and Q     change weapon             Esc          pause
F11                   fullscreen on or off      F12          screenshot (into the saves' screenshots)

The settings' Keys list rebinds moving, jumping, running, reloading, the grenade, the
heal and pause. In the menus the mouse clicks; Tab, the arrows and Enter work too.


Options
-------
$options
--fullscreen, --width W --height H, --data-dir FOLDER, --fps N are the ones most use.


Version and licences
--------------------
This is Cluckdown $version; the main menu shows it in its corner, and $program --version
names the exact build. The game ships with the .NET runtime, raylib, SQLite, Jitter2 and
the Inter typeface, each under its own licence: see licenses/README.txt and
fonts/Inter-LICENSE.txt.
EOF
}

for rid in $systems; do
    name="cluckdown-$version-$rid"
    folder="$stage/$name"
    echo "Building $name..." >&2
    rm -rf "$folder"
    dotnet publish "$project" -c Release -r "$rid" --self-contained -p:PublishReadyToRun=true -p:PlayerBuild=true \
        -o "$folder" --nologo -v quiet >&2
    case $rid in
        win-*)
            # Notepad and its kin expect Windows' line ends.
            player_readme "$rid" | sed 's/$/\r/' >"$folder/README.txt"
            archive="$dist/$name.zip"
            # .NET's own zip, so no zip program is needed; the files sit at the top, as Windows' "Extract All" expects.
            dotnet msbuild "$root/packaging/Zip.proj" -nologo -v:quiet -p:Folder="$folder" -p:Archive="$archive" >&2
            ;;
        *)
            player_readme "$rid" >"$folder/README.txt"
            archive="$dist/$name.tar.gz"
            tar -C "$stage" -czf "$archive" "$name"
            ;;
    esac
    echo "${archive#"$root"/} ($(du -k "$archive" | cut -f1) KiB)"
done
