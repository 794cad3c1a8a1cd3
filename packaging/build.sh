#!/usr/bin/env bash
# Makes the packages of a release from this checkout, into out/packages (or the folder given):
#   royaldraw_<version>_amd64.deb                  the game, self-contained, under /usr/lib/royaldraw
#   royaldraw-friends-server_<version>_amd64.deb   the friends server, as a systemd service of its own user
#   royaldraw-<version>-linux-x64.tar.gz           the game, self-contained, to unpack anywhere
#   royaldraw-<version>-win-x64.zip                the game, self-contained, for 64-bit Windows
# The version is the game project's <Version>. Needs the .NET 10 SDK (the runtime packs come from NuGet),
# dpkg-deb (dpkg), zip, desktop-file-validate (desktop-file-utils) and appstreamcli (appstream).
set -euo pipefail
cd "$(dirname "$0")/.."
repo=$PWD
out=$(realpath -m "${1:-out/packages}")

for tool in dotnet dpkg-deb zip desktop-file-validate appstreamcli; do
    if ! command -v "$tool" >/dev/null; then
        echo "packaging/build.sh needs $tool (Debian: apt-get install zip desktop-file-utils appstream; dpkg-deb comes with dpkg)." >&2
        exit 1
    fi
done

version=$(dotnet msbuild src/RoyalDraw/RoyalDraw.csproj -getProperty:Version)
if ! [[ $version =~ ^[0-9]+\.[0-9]+\.[0-9]+([~+.-][0-9A-Za-z.~+-]*)?$ ]]; then
    echo "The game's <Version> \"$version\" is no package version." >&2
    exit 1
fi
# The release date is the commit's, so the same commit makes the same metadata.
date=$(git log -1 --format=%cs 2>/dev/null || date -u +%F)
export SOURCE_DATE_EPOCH=${SOURCE_DATE_EPOCH:-$(git log -1 --format=%ct 2>/dev/null || date +%s)}

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"
rm -f "$out"/royaldraw*_"$version"_amd64.deb "$out/royaldraw-$version-linux-x64.tar.gz" "$out/royaldraw-$version-win-x64.zip"

publish() { # project runtime folder
    echo "Publishing $1 for $2"
    dotnet publish "$1" -c Release -r "$2" --self-contained -p:DebugType=none -o "$3" -v q -nologo >"$work/publish.log" 2>&1 \
        || { cat "$work/publish.log" >&2; exit 1; }
}
publish src/RoyalDraw linux-x64 "$work/linux-x64"
publish src/RoyalDraw win-x64 "$work/win-x64"
publish src/RoyalDraw.FriendsServer linux-x64 "$work/server"

# A build that lost a native library starts and then fails at the first window, sound or save: look first.
require() { # folder files...
    local folder=$1 missing=()
    shift
    for f in "$@"; do
        [ -s "$folder/$f" ] || missing+=("$f")
    done
    if ((${#missing[@]} > 0)); then
        echo "The build in $folder lacks ${missing[*]}." >&2
        exit 1
    fi
}
require "$work/linux-x64" RoyalDraw RoyalDraw.dll libcoreclr.so libSDL2-2.0.so.0 libopenal.so libSkiaSharp.so libe_sqlite3.so
require "$work/win-x64" RoyalDraw.exe RoyalDraw.dll coreclr.dll SDL2.dll openal.dll libSkiaSharp.dll e_sqlite3.dll
require "$work/server" RoyalDraw.FriendsServer RoyalDraw.FriendsServer.dll libcoreclr.so libe_sqlite3.so libSkiaSharp.so
# A PE file: "MZ", and at the offset kept at 0x3c "PE\0\0" and the machine, 0x8664 for x86-64.
pe=$(od -An -tu4 -j 60 -N 4 "$work/win-x64/RoyalDraw.exe" | tr -d ' ')
if [ "$(head -c 2 "$work/win-x64/RoyalDraw.exe")" != MZ ] \
    || [ "$(od -An -tx1 -j "$pe" -N 6 "$work/win-x64/RoyalDraw.exe" | tr -d ' \n')" != 504500006486 ]; then
    echo "RoyalDraw.exe is no 64-bit Windows executable." >&2
    exit 1
fi
built=$("$work/linux-x64/RoyalDraw" --version)
if [[ $built != "$version" && $built != "$version+"* ]]; then
    echo "The build says it is $built, the project $version." >&2
    exit 1
fi

# The icon is painted by the game's own art code.
"$work/linux-x64/RoyalDraw" --write-icons "$work/icons" >/dev/null

id=org.royaldraw.RoyalDraw
sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$date/" packaging/$id.metainfo.xml.in >"$work/$id.metainfo.xml"
desktop-file-validate packaging/$id.desktop
appstreamcli validate --no-net --explain "$work/$id.metainfo.xml" >"$work/appstream.log" 2>&1 \
    || { cat "$work/appstream.log" >&2; exit 1; }

control() { # root package depends recommends description...
    local root=$1 package=$2 depends=$3 recommends=$4
    shift 4
    mkdir -p "$root/DEBIAN"
    {
        echo "Package: $package"
        echo "Version: $version"
        echo "Architecture: amd64"
        echo "Maintainer: RoyalDraw developers <royaldraw@localhost>"
        echo "Installed-Size: $(du -sk --exclude=DEBIAN "$root" | cut -f1)"
        echo "Section: games"
        echo "Priority: optional"
        echo "Depends: $depends"
        [ -z "$recommends" ] || echo "Recommends: $recommends"
        printf 'Description: %s\n' "$1"
        shift
        for line in "$@"; do
            printf ' %s\n' "$line"
        done
    } >"$root/DEBIAN/control"
}

# The game: the published folder, the command, the menu entry, the icons and the metadata.
game=$work/deb-game
mkdir -p "$game/usr/lib" "$game/usr/bin" "$game/usr/share/applications" "$game/usr/share/metainfo" \
         "$game/usr/share/icons" "$game/usr/share/doc/royaldraw"
cp -r "$work/linux-x64" "$game/usr/lib/royaldraw"
ln -s ../lib/royaldraw/RoyalDraw "$game/usr/bin/royaldraw"
install -m 644 packaging/$id.desktop "$game/usr/share/applications/$id.desktop"
install -m 644 "$work/$id.metainfo.xml" "$game/usr/share/metainfo/$id.metainfo.xml"
cp -r "$work/icons" "$game/usr/share/icons/hicolor"
install -m 644 README.md "$game/usr/share/doc/royaldraw/README.md"
control "$game" royaldraw \
    "libc6, libgcc-s1, libstdc++6, libgl1, libx11-6, libxext6, libxrandr2, libxcursor1, libxinerama1, libxi6, fontconfig, fonts-dejavu-core" \
    "libgl1-mesa-dri, libglx-mesa0, libegl1, libasound2 | libasound2t64, libnotify-bin" \
    "video poker, keno and side games with play-money coins" \
    "RoyalDraw is a casino game played against the house with play-money coins:" \
    "video poker in forty variants with 1 to 50 hands at once, keno in four forms," \
    "hourly and daily bonuses and a few side games. No real money is ever charged." \
    "The game is self-contained: it needs no .NET runtime on the machine."

# The friends server: the published folder, its unit, its settings, and the scripts that make its user.
server=$work/deb-server
mkdir -p "$server/usr/lib" "$server/lib/systemd/system" "$server/etc/default" "$server/usr/share/doc/royaldraw-friends-server"
cp -r "$work/server" "$server/usr/lib/royaldraw-friends-server"
install -m 644 packaging/friends-server/royaldraw-friends-server.service "$server/lib/systemd/system/"
install -m 644 packaging/friends-server/royaldraw-friends-server.default "$server/etc/default/royaldraw-friends-server"
install -m 644 README.md "$server/usr/share/doc/royaldraw-friends-server/README.md"
control "$server" royaldraw-friends-server \
    "libc6, libgcc-s1, libstdc++6, libicu72 | libicu70 | libicu74 | libicu76, passwd" "" \
    "friends server of RoyalDraw: accounts, friendships and gifts" \
    "The small server a group of RoyalDraw players runs to send each other free" \
    "coins. It runs as the systemd service royaldraw-friends-server, as the user" \
    "royaldraw-friends, and keeps its SQLite database in /var/lib/royaldraw-friends-server." \
    "It listens on 127.0.0.1:5199 until /etc/default/royaldraw-friends-server says otherwise."
echo /etc/default/royaldraw-friends-server >"$server/DEBIAN/conffiles"
install -m 755 packaging/friends-server/postinst packaging/friends-server/prerm packaging/friends-server/postrm "$server/DEBIAN/"

for root in "$game" "$server"; do
    find "$root" -path "$root/DEBIAN" -prune -o -type d -exec chmod 755 {} +
done
dpkg-deb --root-owner-group -Zxz --build "$game" "$out/royaldraw_${version}_amd64.deb" >/dev/null
dpkg-deb --root-owner-group -Zxz --build "$server" "$out/royaldraw-friends-server_${version}_amd64.deb" >/dev/null

# The archives: one folder named for the release, the game and the icon beside it.
for rid in linux-x64 win-x64; do
    dir=$work/archive-$rid/royaldraw-$version
    mkdir -p "$dir"
    cp -r "$work/$rid/." "$dir/"
    cp README.md "$dir/"
    cp "$work/icons/256x256/apps/royaldraw.png" "$dir/royaldraw.png"
done
tar -C "$work/archive-linux-x64" --owner=0 --group=0 --sort=name --mtime="@$SOURCE_DATE_EPOCH" \
    -czf "$out/royaldraw-$version-linux-x64.tar.gz" "royaldraw-$version"
(cd "$work/archive-win-x64" && zip -qrX "$out/royaldraw-$version-win-x64.zip" "royaldraw-$version")

echo "Made in $out:"
(cd "$out" && ls -l --block-size=M royaldraw_"$version"_amd64.deb royaldraw-friends-server_"$version"_amd64.deb \
    "royaldraw-$version-linux-x64.tar.gz" "royaldraw-$version-win-x64.zip" | awk '{print "  " $5 "  " $9}')
